using System.Numerics;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Online;

/// <summary>
/// The fourteen animated stickers: each flies as its first picture and, once landed,
/// plays its animation state for as long as it stays up.
/// </summary>
public static class Stickers
{
    public const int Count = PicturePaths.StickerCount;

    /// <summary>The pose a sticker rests in while it flies (its animator switched off).</summary>
    public const string Idle = "Idle";

    /// <summary>Each sticker's animation state, by number.</summary>
    public static readonly IReadOnlyList<string> AnimationStates =
    [
        "Ball", "Beer", "Egg", "Fire", "Heart", "Kiss 1", "Kiss 2", "Kiss 3",
        "Laughing", "Music", "Rose", "Smiling", "Thinking", "Tomato",
    ];

    /// <summary>The stickers the opponent throws, all of them free.</summary>
    public static readonly IReadOnlyList<int> OpponentStickers = [0, 2, 8, 11, 13];

    public static bool IsSticker(int number) => number >= 0 && number < Count;

    public static string FirstPicture(int number) => PicturePaths.Sticker(number);

    /// <summary>An animator with the idle pose and every sticker's landing state.</summary>
    public static Animator AddAnimator(Element sticker)
    {
        ArgumentNullException.ThrowIfNull(sticker);
        Animator animator = sticker.Add(new Animator());
        animator.AddState(Idle, new AnimationClip(Idle, 0f, false, static (e, _) => Rest(e)));
        for (int n = 0; n < Count; n++)
            animator.AddState(AnimationStates[n], Landing(n));
        return animator;
    }

    private static void Rest(Element e)
    {
        e.Scale = Vector2.One;
        e.Rotation = 0;
    }

    // Every landing opens with a little squash, then moves in the sticker's own way.
    private static AnimationClip Landing(int number)
    {
        string state = AnimationStates[number];
        return new AnimationClip(state, 3f, true, (e, t) =>
        {
            float land = t < 0.3f ? 1f + (0.25f * MathF.Sin(t / 0.3f * MathF.PI)) : 1f;
            float wave = MathF.Sin(t * MathF.Tau);
            (Vector2 scale, float turn) = state switch
            {
                "Ball" => (new Vector2(1f + (0.12f * MathF.Abs(wave)), 1f - (0.12f * MathF.Abs(wave))), t * 120f),
                "Beer" => (Vector2.One, 14f * MathF.Sin(t * 5f)),
                "Egg" => (Vector2.One, 8f * MathF.Sin(t * 30f) * MathF.Max(0, 1.2f - t)),
                "Fire" => (new Vector2(1f + (0.05f * MathF.Sin(t * 23f)), 1f + (0.1f * MathF.Sin(t * 17f))), 3f * MathF.Sin(t * 11f)),
                "Heart" or "Kiss 1" or "Kiss 2" or "Kiss 3" => (new Vector2(1f + (0.14f * MathF.Max(0, MathF.Sin(t * 9f)))), 0f),
                "Laughing" => (Vector2.One, 10f * MathF.Sin(t * 24f)),
                "Music" => (Vector2.One, 16f * wave),
                "Rose" => (new Vector2(1f + (0.06f * wave)), t < 0.5f ? 360f * (1f - (t / 0.5f)) : 0f),
                "Smiling" => (new Vector2(1f, 1f + (0.08f * MathF.Sin(t * 7f))), 0f),
                "Thinking" => (Vector2.One, 12f * MathF.Sin(t * 2.5f)),
                _ => (new Vector2(1f + (0.35f * MathF.Min(t / 0.4f, 1f)), 1f - (0.3f * MathF.Min(t / 0.4f, 1f))), 0f),
            };
            e.Scale = scale * land;
            e.Rotation = turn;
        });
    }
}
