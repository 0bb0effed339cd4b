using System.Numerics;
using System.Text;
using Marivel.Engine.Timing;
using Marivel.Engine.UI;

namespace Marivel.Online;

/// <summary>
/// The ticker over the bracket: a long line that slides through a clipped strip a little
/// every frame, rests at its end, and starts over.
/// </summary>
public sealed class Marquee : Behaviour
{
    public const string Phrase = " Coming Soon !!! ";
    public const int Repeats = 13;

    /// <summary>The clipped strip the line slides through.</summary>
    public required Element myScrollRect { get; init; }

    /// <summary>The sliding line, a child of the strip.</summary>
    public required Element Content { get; init; }
    public required Text MarqueText { get; init; }

    /// <summary>How far the line moves each frame, as a share of its whole way.</summary>
    public float speed { get; init; } = 0.0005f;
    public float refreshdelay { get; init; } = 2f;

    // Kept with the ticker for lines it may carry one day; the line itself does not use them.
    public IReadOnlyList<string> othername { get; init; } = [];
    public IReadOnlyList<string> specialEmogi { get; init; } = [];
    public IReadOnlyList<string> TournamentPrics { get; init; } = [];

    private float position;
    private bool resting;

    /// <summary>0 with the line's start at the strip's left edge, 1 with its end at the right edge.</summary>
    public float horizontalNormalizedPosition
    {
        get => position;
        set
        {
            position = value;
            float travel = Math.Max(Content.Size.X - myScrollRect.Size.X, 0);
            Content.AnchoredPosition = new Vector2((travel / 2) - (position * travel), Content.AnchoredPosition.Y);
        }
    }

    protected override void OnEnable()
    {
        var line = new StringBuilder(Phrase.Length * Repeats);
        for (int i = 0; i < Repeats; i++)
            line.Append(Phrase);
        MarqueText.Value = line.ToString();
        horizontalNormalizedPosition = 0;
    }

    // The rest is a sequence of the ticker's own, so hiding it ends the rest too.
    protected override void OnDisable() => resting = false;

    protected override void Update()
    {
        if (position < 1)
        {
            horizontalNormalizedPosition = position + speed;
            return;
        }
        if (resting)
            return;
        resting = true;
        Element.Run(Sequences.After(refreshdelay, refresh));
    }

    public void refresh()
    {
        horizontalNormalizedPosition = 0;
        resting = false;
    }
}
