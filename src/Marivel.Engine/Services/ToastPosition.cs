/*
 * Names the places that hold at most one in-app toast each; ToastCenter puts system toasts at
 * Bottom.
 */
namespace Marivel.Engine.Services;

public enum ToastPosition
{
    Top,
    Middle,
    Bottom,
}
