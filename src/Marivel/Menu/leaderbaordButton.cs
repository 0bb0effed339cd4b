using Marivel.Engine.Timing;
using Marivel.Engine.UI;

namespace Marivel.Menu;

/// <summary>The main menu's leaderboard button calls for attention: its three sparks light one by one, then all go out.</summary>
public sealed class leaderbaordButton : Behaviour
{
    public const float StepSeconds = 1f;

    public required IReadOnlyList<Element> sprites { get; init; }

    // Started each time the button shows; it stops by itself when the button hides.
    protected override void OnEnable() => Element.Run(Animate());

    private IEnumerator<Wait> Animate()
    {
        foreach (Element s in sprites)
            s.SetActive(false);
        while (true)
        {
            foreach (Element s in sprites)
            {
                s.SetActive(true);
                yield return Wait.Seconds(StepSeconds);
            }
            foreach (Element s in sprites)
                s.SetActive(false);
            yield return Wait.Seconds(StepSeconds);
        }
    }
}
