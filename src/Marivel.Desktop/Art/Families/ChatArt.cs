/*
 * Paints the chat pictures by path: round control buttons, a padlock and numbered emoji. Draw
 * picks the picture, and for an emoji path EmojiIndex yields the position of its name in the chat
 * content. DrawEmoji paints an object or a hand by itself, or passes the name to Face, which
 * paints a head in the tones from FaceTones and then calls Features for eyes, mouth and extras.
 * Nothing is kept between calls. Later shapes cover earlier ones, so the order of painter calls is
 * what makes the rims, shadows and overlaps.
 */
using System.Numerics;
using Marivel.Content;
using Marivel.Desktop.Art.Kit;
using Marivel.Ui;
using Raylib_cs;
using static Marivel.Desktop.Art.ArtPainter;

namespace Marivel.Desktop.Art.Families;

/// <summary>The match chat's pictures: its three controls, the sticker lock and the emoji.</summary>
public sealed partial class ChatArt : IArtFamily
{
    /// <summary>
    /// The emoji shapes use offsets laid out for this size, and Draw moves the origin to (64, 64),
    /// its half. A new value here needs those offsets and that centre changed with it.
    /// </summary>
    public const int EmojiPixels = 128;

    /// <summary>
    /// The usual line colour of a face. Features uses the head's own ink instead for the robot,
    /// skull, ghost and alien.
    /// </summary>
    private static readonly Color Ink = Rgb("#3A2208");
    private static readonly Color Mouth = Rgb("#6E1C1C");
    private static readonly Color TongueRed = Rgb("#F06A7A");
    private static readonly Color Tear = Rgb("#5CC8FF");
    private static readonly Color HeartRed = Rgb("#F0334A");

    public string Name => "chat";

    public IReadOnlyList<string> Paths => PicturePaths.Chat;

    /// <summary>
    /// Answers null for a path it does not know, and for a null path too, since EmojiIndex gives -1
    /// for both. The padlock is laid out on 96 pixels and the other pictures on 128; the fixed
    /// coordinates in the drawing methods rely on these sizes.
    /// </summary>
    public (int Width, int Height)? SizeOf(string path) => path switch
    {
        PicturePaths.ChatPhrases or PicturePaths.ChatEmoji or PicturePaths.MicOn or PicturePaths.MicOff => (128, 128),
        PicturePaths.StickerLock => (96, 96),
        _ when EmojiIndex(path) >= 0 => (EmojiPixels, EmojiPixels),
        _ => null,
    };

    /// <summary>
    /// A null painter throws, but an unknown or null path falls to the default case, gets -1 from
    /// EmojiIndex and paints nothing.
    /// </summary>
    public void Draw(string path, ArtPainter painter)
    {
        ArgumentNullException.ThrowIfNull(painter);
        switch (path)
        {
            case PicturePaths.ChatPhrases:
                Disc(painter, Materials.Blue);
                SpeechBubble(painter);
                break;
            case PicturePaths.ChatEmoji:
                Disc(painter, Materials.Gold);
                // The smile is shrunk about the disc's centre: the head's radius of 54 becomes
                // about 33, so gold still shows round it inside the disc's 55.
                painter.Transformed(64, 64, 0, 0.62f, () => DrawEmoji(painter, "smile", 0, 0));
                break;
            case PicturePaths.MicOn:
                Disc(painter, Materials.Green);
                Microphone(painter, Color.White);
                break;
            case PicturePaths.MicOff:
                Disc(painter, Materials.Steel);
                Microphone(painter, Rgb("#EEF1F8"));
                // The slash comes after the microphone so that it crosses over it.
                painter.Line(34, 30, 94, 98, 10, Rgb("#E0342C"));
                break;
            case PicturePaths.StickerLock:
                Padlock(painter);
                break;
            default:
                // The number in the path is the index into the content's emoji names, so the order
                // of that list decides which picture a path shows. The list must hold a name for
                // each number below PicturePaths.EmojiCount, or the lookup throws. The origin is
                // moved to the middle of the square first, which is why the emoji is drawn about
                // (0, 0).
                int i = EmojiIndex(path);
                if (i >= 0)
                    painter.Transformed(64, 64, 0, 1, () => DrawEmoji(painter, ChatContent.Load().Emoji[i], 0, 0));
                break;
        }
    }

    /// <summary>
    /// Turns an emoji path into its number, or -1 for any other path. SizeOf and Draw both rely on
    /// it, so they accept the same emoji paths.
    /// </summary>
    private static int EmojiIndex(string path)
    {
        if (path is null || !path.StartsWith(PicturePaths.EmojiPrefix, StringComparison.Ordinal))
            return -1;
        // NumberStyles.None takes digits alone, with no sign or spaces, and a number too big for
        // an int fails to parse. Comparing with PicturePaths.Emoji(n) then rejects a second
        // spelling of the same number, such as one with extra leading zeros, so one picture has
        // one path.
        return int.TryParse(path.AsSpan(PicturePaths.EmojiPrefix.Length), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n)
            && n < PicturePaths.EmojiCount && path == PicturePaths.Emoji(n) ? n : -1;
    }

    // ---- the controls

    private static void Disc(ArtPainter p, Tones t)
    {
        // The shadow lies 3 pixels lower than the disc, and its bottom at 67 + 60 = 127 just fits
        // the 128-pixel picture. The gradient stops at radius 55, which leaves 5 pixels of the ink
        // circle showing as a rim.
        p.Circle(64, 67, 60, WithAlpha(Color.Black, 0.3f));
        p.Circle(64, 64, 60, t.Ink);
        p.RadialGradient(60, 56, 55, t.Light, t.Base);
        p.Ring(64, 64, 50, 55, WithAlpha(t.Dark, 0.5f));
    }

    private static void SpeechBubble(ArtPainter p)
    {
        p.RoundRect(26, 32, 76, 52, 22, Color.White);
        // The tail starts at y 78 to 80, inside the bubble that ends at y 84, so the two white
        // shapes join without a seam.
        p.Polygon([new(40, 78), new(60, 80), new(34, 100)], Color.White);
        // Three dots 18 pixels apart, centred on x 64 and on the bubble's middle height, 32 + 26 =
        // 58.
        foreach (float x in new[] { 46f, 64f, 82f })
            p.Circle(x, 58, 6, Materials.Blue.Dark);
    }

    private static void Microphone(ArtPainter p, Color c)
    {
        // The corner radius of 14 is half the width of 28, which makes the head a capsule.
        p.RoundRect(50, 24, 28, 50, 14, c);
        // Angles grow clockwise from the right because y points down, so 0 to 180 is the lower
        // half: a cradle open at the top. Its outer edge ends at 58 + 28 = 86, where the stem
        // starts.
        p.Ring(64, 58, 22, 28, c, 0, 180);
        p.Line(64, 86, 64, 100, 6, c);
        p.RoundRect(46, 98, 36, 7, 3, c);
        p.Line(56, 38, 72, 38, 3, WithAlpha(Color.Black, 0.15f));
        p.Line(56, 48, 72, 48, 3, WithAlpha(Color.Black, 0.15f));
    }

    private static void Padlock(ArtPainter p)
    {
        Tones g = Materials.Gold;
        // The upper half of a ring makes the shackle. The gold ring is 2 pixels narrower on each
        // side, so ink stays visible along both edges.
        p.Ring(48, 40, 18, 26, g.Ink, 180, 360);
        p.Ring(48, 40, 20, 24, g.Base, 180, 360);
        // The legs carry the shackle down into the body. Their x ranges, 22 to 30 and 66 to 74,
        // match the ring's ends at 48 ± 18 and 48 ± 26, and the body drawn next hides their lower
        // ends.
        p.Rect(22, 39, 8, 12, g.Ink);
        p.Rect(66, 39, 8, 12, g.Ink);
        p.RoundRect(16, 44, 64, 44, 10, g.Ink);
        p.RoundRectGradient(19, 47, 58, 38, 8, g.Light, g.Base);
        p.Circle(48, 62, 7, g.Ink);
        p.Rect(45, 64, 6, 12, g.Ink);
    }

    // ---- the emoji, drawn about (cx, cy) on a 128-pixel square

    /// <summary>Draws one emoji centred on a point at its 128-pixel size; the stickers share these faces.</summary>
    internal static void DrawEmoji(ArtPainter p, string name, float cx, float cy)
    {
        // Names listed here are objects and hands and return at once. Any other name drops through
        // to Face, so an unknown name still gives a picture: a yellow head with a plain smile.
        switch (name)
        {
            case "thumbsup": Thumb(p, cx, cy, up: true); return;
            case "thumbsdown": Thumb(p, cx, cy, up: false); return;
            // Palm draws about the origin, so Transformed places and tilts each hand. The two lean
            // 20 degrees in opposite directions, and the sparks go on last.
            case "clap": p.Transformed(cx - 14, cy + 4, -20, 1, () => Palm(p, 0, 0)); p.Transformed(cx + 14, cy, 20, 1, () => Palm(p, 0, 0)); Sparks(p, cx, cy - 48); return;
            case "wave": p.Transformed(cx + 6, cy + 6, 18, 1, () => Palm(p, 0, 0)); MotionLines(p, cx - 40, cy - 20); return;
            case "pray": p.Transformed(cx - 8, cy + 6, 8, 1, () => Palm(p, 0, 0)); p.Transformed(cx + 8, cy + 6, -8, 1, () => Palm(p, 0, 0)); return;
            case "muscle": Muscle(p, cx, cy); return;
            case "ok": Ok(p, cx, cy); return;
            case "victory": Victory(p, cx, cy); return;
            case "heart": Heart(p, cx, cy, 48, HeartRed); return;
            case "broken": BrokenHeart(p, cx, cy); return;
            case "fire": Flame(p, cx, cy + 8, 1f); return;
            // Three stars are stacked from large to small: the dark one shows as a rim, and the
            // light one is moved up and left to look like a highlight.
            case "star": p.Star(cx, cy + 4, 56, 24, 5, Materials.Gold.Dark); p.Star(cx, cy + 2, 50, 21, 5, Materials.Gold.Base); p.Star(cx - 6, cy - 6, 20, 9, 5, Materials.Gold.Light); return;
            case "hundred": Hundred(p, cx, cy); return;
            case "trophy": Trophy(p, cx, cy); return;
            case "crown": Crown(p, cx, cy); return;
            case "dice": Die(p, cx, cy); return;
            case "gift": Gift(p, cx, cy); return;
            case "rocket": Rocket(p, cx, cy); return;
            case "sun": Sun(p, cx, cy); return;
            case "rainbow": Rainbow(p, cx, cy); return;
        }
        Face(p, name, cx, cy);
    }

    /// <summary>
    /// The four colours of a set run from the lightest to the ink. Names without an entry share the
    /// yellow, and the hands in Features use Materials.Yellow directly, so giving one of those
    /// faces its own tones here would leave its hand yellow.
    /// </summary>
    private static Tones FaceTones(string name) => name switch
    {
        "angry" or "rage" or "hot" => new Tones(Rgb("#FFC1A6"), Rgb("#F2673A"), Rgb("#C23B1E"), Rgb("#5A1606")),
        "sick" => new Tones(Rgb("#E2F7B0"), Rgb("#9BD45A"), Rgb("#5E9A2A"), Rgb("#23400C")),
        "cold" => new Tones(Rgb("#DDF3FF"), Rgb("#7CC8F2"), Rgb("#3E8CC4"), Rgb("#123A5C")),
        "devil" => new Tones(Rgb("#E5C4FF"), Rgb("#9B4DDB"), Rgb("#64219E"), Rgb("#2A0A48")),
        "ghost" or "skull" or "clown" => new Tones(Color.White, Rgb("#F1F1F6"), Rgb("#C9CAD8"), Rgb("#3B3C55")),
        "alien" => new Tones(Rgb("#E0FFE8"), Rgb("#8CE6A8"), Rgb("#45B06A"), Rgb("#14432A")),
        "robot" => Materials.Steel,
        "poop" => new Tones(Rgb("#C89A72"), Rgb("#8A5A35"), Rgb("#5E3A1E"), Rgb("#2C1808")),
        _ => Materials.Yellow,
    };

    /// <summary>
    /// Paints shadow, then head, then features. The shadow is the same circle for each head shape,
    /// and its bottom at cy + 4 + 56 = cy + 60 stays within the 64 pixels below the centre.
    /// </summary>
    private static void Face(ArtPainter p, string name, float cx, float cy)
    {
        Tones t = FaceTones(name);
        const float r = 54;
        p.Circle(cx, cy + 4, r + 2, WithAlpha(Color.Black, 0.25f));
        switch (name)
        {
            case "ghost":
                // A circle and a rectangle of the same width make a dome with straight sides. The
                // base copy is 3 pixels smaller at the sides, which leaves the ink outline.
                p.Circle(cx, cy - 6, r - 6, t.Ink);
                p.Rect(cx - r + 6, cy - 6, (r - 6) * 2, 50, t.Ink);
                p.Circle(cx, cy - 6, r - 9, t.Base);
                p.Rect(cx - r + 9, cy - 6, (r - 9) * 2, 46, t.Base);
                // Four circles in the base colour cover the ink along the bottom and give a wavy
                // hem. They are 22.5 apart and 24 wide, so neighbours just overlap, and they reach
                // from cx - 46 to about cx + 46, inside the body's 48.
                for (int i = 0; i < 4; i++)
                    p.Circle(cx - 34 + (i * 22.5f), cy + 42, 12, t.Base);
                break;
            case "poop":
                // The tiers are painted from the bottom up, so each one's ink ellipse draws a line
                // across the tier below. The base ellipse is 3 pixels smaller in both radii.
                p.Ellipse(cx, cy + 30, 54, 24, t.Ink);
                p.Ellipse(cx, cy + 30, 51, 21, t.Base);
                p.Ellipse(cx, cy + 4, 40, 20, t.Ink);
                p.Ellipse(cx, cy + 4, 37, 17, t.Base);
                p.Ellipse(cx + 2, cy - 20, 26, 15, t.Ink);
                p.Ellipse(cx + 2, cy - 20, 23, 12, Shade(t.Base, 0.1f));
                p.Circle(cx + 10, cy - 40, 9, t.Base);
                break;
            case "robot":
                p.Line(cx, cy - 50, cx, cy - 62, 4, t.Ink);
                p.Circle(cx, cy - 62, 6, HeartRed);
                p.RoundRect(cx - 48, cy - 48, 96, 96, 20, t.Ink);
                p.RoundRectGradient(cx - 45, cy - 45, 90, 90, 18, t.Light, t.Base);
                break;
            case "alien":
                p.Ellipse(cx, cy - 4, 48, 58, t.Ink);
                p.EllipseGradient(cx, cy - 6, 45, 55, t.Light, t.Base);
                break;
            default:
                p.Circle(cx, cy, r, t.Ink);
                p.Circle(cx, cy, r - 3, t.Dark);
                // The gradient is moved 6 left and 8 up, a shift of 10. Towards the lower right it
                // therefore ends 45 - 10 = 35 pixels from the centre, and the dark circle of
                // radius 51 shows there as a shaded crescent.
                p.RadialGradient(cx - 6, cy - 8, r - 9, t.Light, t.Base);
                break;
        }
        Features(p, name, cx, cy, t);
    }

    /// <summary>
    /// Runs after the head is painted, since its marks lie on top. Within a case the order matters
    /// too: tears, tongues and fingers come after the eyes or mouth that they cover.
    /// </summary>
    private static void Features(ArtPainter p, string name, float cx, float cy, Tones t)
    {
        Color ink = name is "robot" or "skull" or "ghost" or "alien" ? t.Ink : Ink;
        switch (name)
        {
            case "grin":
                HappyEyes(p, cx, cy, ink);
                BigGrin(p, cx, cy + 14, ink);
                break;
            case "joy":
                HappyEyes(p, cx, cy, ink);
                BigGrin(p, cx, cy + 14, ink);
                // A tear on each side, with s as the mirror sign. Drop measures up to its tip, so
                // these run from cy - 26 down to cy + 8.
                foreach (float s in new[] { -1f, 1f })
                    p.Polygon(Drop(cx + (s * 44), cy - 2, 10, 24), Tear);
                break;
            case "smile":
                DotEyes(p, cx, cy, ink);
                Smile(p, cx, cy + 6, 26, ink);
                Cheeks(p, cx, cy);
                break;
            case "wink":
                p.Circle(cx - 19, cy - 12, 7, ink);
                // The closed eye is the upper part of a circle, the same arch that HappyEyes
                // draws, while the other eye stays a dot.
                FaceKit.Arc(p, cx + 19, cy - 8, 11, 5, 200, 340, ink);
                Smile(p, cx, cy + 6, 26, ink);
                break;
            case "love":
                Heart(p, cx - 20, cy - 10, 14, HeartRed);
                Heart(p, cx + 20, cy - 10, 14, HeartRed);
                BigGrin(p, cx, cy + 16, ink);
                break;
            case "kiss":
                DotEyes(p, cx, cy, ink);
                Pucker(p, cx + 2, cy + 22, ink);
                Heart(p, cx + 36, cy + 28, 11, HeartRed);
                break;
            case "cool":
                Shades(p, cx, cy - 10);
                Smile(p, cx, cy + 8, 22, ink);
                break;
            case "think":
                DotEyes(p, cx, cy, ink);
                p.Line(cx - 28, cy - 30, cx - 10, cy - 34, 5, ink);
                p.Line(cx + 8, cy + 22, cx + 26, cy + 18, 5, ink);
                // A hand under the chin, its finger along the jaw.
                p.Ellipse(cx - 8, cy + 46, 24, 14, Materials.Yellow.Ink);
                // The hand takes its colours straight from Materials.Yellow and matches the head
                // because FaceTones gives this name the same material.
                p.Ellipse(cx - 8, cy + 45, 21, 11, Materials.Yellow.Dark);
                FaceKit.Capsule(p, cx - 26, cy + 42, cx - 36, cy + 18, 12, Materials.Yellow.Ink);
                FaceKit.Capsule(p, cx - 26, cy + 42, cx - 36, cy + 18, 8, Materials.Yellow.Dark);
                break;
            case "sweat":
                HappyEyes(p, cx, cy, ink);
                BigGrin(p, cx, cy + 14, ink);
                p.Polygon(Drop(cx + 40, cy - 32, 10, 24), Tear);
                break;
            case "cry":
                SadBrows(p, cx, cy, ink);
                DotEyes(p, cx, cy, ink);
                // Frown places the centre of its arc 14 lower than the value passed, so the top of
                // this mouth is at about cy + 30 + 14 - 18 = cy + 26.
                Frown(p, cx, cy + 30, ink);
                p.Polygon(Drop(cx + 22, cy + 6, 8, 20), Tear);
                break;
            case "sob":
                SadBrows(p, cx, cy, ink);
                foreach (float s in new[] { -1f, 1f })
                {
                    FaceKit.Arc(p, cx + (s * 20), cy - 6, 10, 5, 200, 340, ink);
                    // The streams start at cy - 2 and are painted after the closed eyes, so they
                    // seem to pour from them. They are slightly see-through and run 46 pixels down
                    // the cheeks.
                    p.Rect(cx + (s * 20) - 6, cy - 2, 12, 46, WithAlpha(Tear, 0.9f));
                }
                p.Ellipse(cx, cy + 24, 16, 12, Mouth);
                break;
            case "angry":
            case "rage":
                // Both brows slope down towards the nose. The eyes below are lowered by 2 to suit
                // them, and the vein is the only thing that sets rage apart from angry here.
                p.Line(cx - 34, cy - 30, cx - 10, cy - 20, 6, ink);
                p.Line(cx + 34, cy - 30, cx + 10, cy - 20, 6, ink);
                DotEyes(p, cx, cy + 2, ink);
                Frown(p, cx, cy + 32, ink);
                if (name == "rage")
                    Vein(p, cx + 28, cy - 40);
                break;
            case "shock":
                WideEyes(p, cx, cy, ink);
                p.Ellipse(cx, cy + 26, 12, 14, Mouth);
                break;
            case "scream":
                WideEyes(p, cx, cy - 4, ink);
                p.Ellipse(cx, cy + 28, 14, 20, Mouth);
                // The hands are centred 48 to each side and 10 wide either way, so they reach 58
                // and stick out past the head's radius of 54.
                p.Ellipse(cx - 48, cy + 20, 10, 20, Materials.Yellow.Dark);
                p.Ellipse(cx + 48, cy + 20, 10, 20, Materials.Yellow.Dark);
                break;
            case "sleep":
                // Arcs from 20 to 160 degrees are the lower part of a circle, so the lids hang
                // down. The happy eyes use 200 to 340 and arch up.
                foreach (float s in new[] { -1f, 1f })
                    FaceKit.Arc(p, cx + (s * 20), cy - 14, 11, 5, 20, 160, ink);
                p.Ellipse(cx, cy + 24, 10, 7, Mouth);
                p.Text("z", cx + 40, cy - 42, 22, Rgb("#2F7DF6"));
                p.Text("Z", cx + 54, cy - 58, 28, Rgb("#2F7DF6"));
                break;
            case "sick":
                foreach (float s in new[] { -1f, 1f })
                    FaceKit.Arc(p, cx + (s * 20), cy - 14, 11, 5, 20, 160, ink);
                p.RoundRect(cx - 30, cy + 10, 60, 30, 10, Color.White);
                // The straps end at cx ± 52, just inside the head's edge, which is about 53.7 from
                // the middle at that height.
                p.Line(cx - 30, cy + 16, cx - 52, cy + 6, 3, Color.White);
                p.Line(cx + 30, cy + 16, cx + 52, cy + 6, 3, Color.White);
                break;
            case "dizzy":
                foreach (float s in new[] { -1f, 1f })
                {
                    p.Line(cx + (s * 20) - 8, cy - 20, cx + (s * 20) + 8, cy - 4, 5, ink);
                    p.Line(cx + (s * 20) + 8, cy - 20, cx + (s * 20) - 8, cy - 4, 5, ink);
                }
                p.Ellipse(cx, cy + 26, 10, 12, Mouth);
                p.Star(cx - 38, cy - 44, 10, 4, 5, Materials.Gold.Base);
                p.Star(cx + 40, cy - 40, 8, 3, 5, Materials.Gold.Base);
                break;
            case "tongue":
                HappyEyes(p, cx, cy, ink);
                Smile(p, cx, cy + 6, 26, ink);
                // Centred at cy + 34, next to the smile's lowest point at cy + 32, and painted
                // after it, so the tongue hangs over the lip.
                p.Ellipse(cx + 4, cy + 34, 12, 14, TongueRed);
                break;
            case "zany":
                p.Circle(cx - 20, cy - 14, 10, Color.White);
                p.Circle(cx - 20, cy - 14, 5, ink);
                p.Circle(cx + 22, cy - 8, 6, ink);
                BigGrin(p, cx, cy + 14, ink);
                p.Ellipse(cx + 12, cy + 40, 11, 13, TongueRed);
                break;
            case "hush":
                DotEyes(p, cx, cy, ink);
                p.Line(cx - 26, cy + 24, cx + 26, cy + 24, 6, ink);
                // Five stitches 10 pixels apart cross the mouth line, each reaching 6 above and 6
                // below it.
                for (int i = -2; i <= 2; i++)
                    p.Line(cx + (i * 10), cy + 18, cx + (i * 10), cy + 30, 3, ink);
                break;
            case "shush":
                DotEyes(p, cx, cy, ink);
                p.Ellipse(cx, cy + 26, 10, 7, Mouth);
                // The finger spans cy + 2 to cy + 46 and must follow the mouth, because it lies
                // across it.
                p.RoundRect(cx - 6, cy + 2, 12, 44, 6, Materials.Yellow.Dark);
                break;
            case "nerd":
                foreach (float s in new[] { -1f, 1f })
                {
                    p.Ring(cx + (s * 21), cy - 10, 13, 18, ink);
                    p.Circle(cx + (s * 21), cy - 10, 5, ink);
                }
                // The lenses' outer rims come to within 3 pixels of the middle, so a bridge from
                // -4 to 4 overlaps both by 1.
                p.Line(cx - 4, cy - 10, cx + 4, cy - 10, 4, ink);
                BigGrin(p, cx, cy + 16, ink);
                p.Rect(cx - 8, cy + 16, 16, 8, Color.White);
                break;
            case "halo":
                HappyEyes(p, cx, cy, ink);
                Smile(p, cx, cy + 6, 24, ink);
                FaceKit.RotEllipse(p, cx, cy - 52, 34, 9, 0, Rgb("#5CC8FF"));
                FaceKit.RotEllipse(p, cx, cy - 52, 26, 5, 0, Rgb("#DDF3FF"));
                break;
            case "devil":
                foreach (float s in new[] { -1f, 1f })
                    p.Polygon([new(cx + (s * 24), cy - 44), new(cx + (s * 46), cy - 66), new(cx + (s * 42), cy - 34)], t.Dark);
                p.Line(cx - 34, cy - 30, cx - 10, cy - 20, 6, ink);
                p.Line(cx + 34, cy - 30, cx + 10, cy - 20, 6, ink);
                DotEyes(p, cx, cy + 2, ink);
                Smile(p, cx, cy + 8, 26, ink);
                break;
            case "smirk":
                p.Line(cx - 30, cy - 12, cx - 10, cy - 12, 5, ink);
                p.Line(cx + 10, cy - 12, cx + 30, cy - 12, 5, ink);
                // Each pupil sits 6 to the right of its lid's middle, at -14 for -20 and at 26 for
                // 20, so both eyes look the same way and are not mirrored.
                p.Circle(cx - 14, cy - 9, 4, ink);
                p.Circle(cx + 26, cy - 9, 4, ink);
                // The arc is centred to the right and stops at 110 degrees, which lifts the mouth
                // on one side only.
                FaceKit.Arc(p, cx + 10, cy + 10, 22, 5, 30, 110, ink);
                break;
            case "unamused":
                foreach (float s in new[] { -1f, 1f })
                {
                    p.Line(cx + (s * 20) - 12, cy - 14, cx + (s * 20) + 12, cy - 14, 5, ink);
                    p.Circle(cx + (s * 20) + 6, cy - 10, 4, ink);
                }
                p.Line(cx - 18, cy + 26, cx + 18, cy + 22, 5, ink);
                break;
            case "eyeroll":
                foreach (float s in new[] { -1f, 1f })
                {
                    p.Circle(cx + (s * 20), cy - 12, 11, Color.White);
                    // Moving the pupils up by 6 and right by 3 inside the white makes the glance;
                    // both eyes take the same shift.
                    p.Circle(cx + (s * 20) + 3, cy - 18, 5, ink);
                }
                p.Line(cx - 16, cy + 24, cx + 16, cy + 24, 5, ink);
                break;
            case "relieved":
                foreach (float s in new[] { -1f, 1f })
                    FaceKit.Arc(p, cx + (s * 20), cy - 14, 11, 5, 20, 160, ink);
                Smile(p, cx, cy + 6, 24, ink);
                Cheeks(p, cx, cy);
                break;
            case "blush":
                HappyEyes(p, cx, cy, ink);
                Smile(p, cx, cy + 4, 22, ink);
                Cheeks(p, cx, cy, strong: true);
                break;
            case "starstruck":
                p.Star(cx - 20, cy - 12, 14, 6, 5, Materials.Gold.Dark);
                p.Star(cx + 20, cy - 12, 14, 6, 5, Materials.Gold.Dark);
                BigGrin(p, cx, cy + 16, ink);
                break;
            case "party":
                HappyEyes(p, cx, cy, ink);
                BigGrin(p, cx, cy + 16, ink);
                p.Polygon([new(cx + 6, cy - 46), new(cx + 40, cy - 34), new(cx + 38, cy - 56)], Rgb("#2F7DF6"));
                p.Circle(cx + 38, cy - 56, 5, Materials.Gold.Base);
                p.Line(cx - 50, cy + 6, cx - 64, cy - 4, 4, HeartRed);
                p.Circle(cx - 44, cy - 40, 4, Rgb("#2DBE60"));
                break;
            case "hot":
                DotEyes(p, cx, cy, ink);
                p.Ellipse(cx, cy + 24, 14, 10, Mouth);
                p.Ellipse(cx + 2, cy + 32, 8, 10, TongueRed);
                p.Polygon(Drop(cx - 40, cy - 30, 8, 20), Tear);
                p.Polygon(Drop(cx + 40, cy - 30, 8, 20), Tear);
                break;
            case "cold":
                // The colours written out in this case repeat the ink, dark and light tones that
                // FaceTones gives for cold, so change them together.
                DotEyes(p, cx, cy, Rgb("#123A5C"));
                p.RoundRect(cx - 24, cy + 16, 48, 16, 6, Color.White);
                // Lines at -12, 0 and 12 split the 48-pixel mouth into four teeth of 12.
                for (int i = -1; i <= 1; i++)
                    p.Line(cx + (i * 12), cy + 16, cx + (i * 12), cy + 32, 2, Rgb("#3E8CC4"));
                p.Polygon([new(cx - 30, cy + 48), new(cx - 22, cy + 48), new(cx - 26, cy + 62)], Rgb("#DDF3FF"));
                break;
            case "clown":
                DotEyes(p, cx, cy, ink);
                // Passing red as the ink colours the rim of the grin, which serves as painted
                // lips. The nose follows so that it stays on top.
                BigGrin(p, cx, cy + 18, HeartRed);
                p.Circle(cx, cy + 2, 11, HeartRed);
                p.Circle(cx - 50, cy - 24, 16, Rgb("#2F7DF6"));
                p.Circle(cx + 50, cy - 24, 16, Rgb("#2F7DF6"));
                break;
            case "ghost":
                p.Ellipse(cx - 16, cy - 14, 9, 12, ink);
                p.Ellipse(cx + 16, cy - 14, 9, 12, ink);
                p.Ellipse(cx + 4, cy + 14, 10, 12, ink);
                break;
            case "alien":
                FaceKit.RotEllipse(p, cx - 20, cy - 4, 16, 9, 30, t.Ink);
                FaceKit.RotEllipse(p, cx + 20, cy - 4, 16, 9, -30, t.Ink);
                p.Line(cx - 8, cy + 30, cx + 8, cy + 30, 4, t.Ink);
                break;
            case "robot":
                p.RoundRect(cx - 34, cy - 26, 26, 20, 5, Rgb("#5CC8FF"));
                p.RoundRect(cx + 8, cy - 26, 26, 20, 5, Rgb("#5CC8FF"));
                p.RoundRect(cx - 26, cy + 14, 52, 18, 5, t.Ink);
                // Bars at -13, 0 and 13 cut the 52-pixel grille into four equal slots.
                for (int i = -1; i <= 1; i++)
                    p.Line(cx + (i * 13), cy + 14, cx + (i * 13), cy + 32, 2, t.Base);
                break;
            case "poop":
                p.Circle(cx - 14, cy + 4, 8, Color.White);
                p.Circle(cx + 14, cy + 4, 8, Color.White);
                p.Circle(cx - 13, cy + 5, 4, Ink);
                p.Circle(cx + 15, cy + 5, 4, Ink);
                Smile(p, cx, cy + 18, 16, Ink);
                break;
            case "skull":
                p.Ellipse(cx - 20, cy - 8, 13, 14, t.Ink);
                p.Ellipse(cx + 20, cy - 8, 13, 14, t.Ink);
                p.Polygon([new(cx, cy + 8), new(cx - 6, cy + 20), new(cx + 6, cy + 20)], t.Ink);
                // Five teeth 8 wide stand on a step of 10, which leaves gaps of 2. The row spans
                // cx - 24 to cx + 24 and is centred.
                for (int i = -2; i <= 2; i++)
                    p.RoundRect(cx + (i * 10) - 4, cy + 28, 8, 14, 3, t.Ink);
                break;
            default:
                // A name with no case of its own gets this calm smile, so adding a name to the
                // content never leaves a blank head.
                DotEyes(p, cx, cy, ink);
                Smile(p, cx, cy + 6, 24, ink);
                break;
        }
    }

    private static void DotEyes(ArtPainter p, float cx, float cy, Color ink)
    {
        p.Ellipse(cx - 19, cy - 12, 7, 10, ink);
        p.Ellipse(cx + 19, cy - 12, 7, 10, ink);
        // Both glints sit 2 left and 4 up from their eye's centre. They are not mirrored, because
        // the light comes from one side.
        p.Circle(cx - 21, cy - 16, 2.5f, WithAlpha(Color.White, 0.8f));
        p.Circle(cx + 17, cy - 16, 2.5f, WithAlpha(Color.White, 0.8f));
    }

    private static void WideEyes(ArtPainter p, float cx, float cy, Color ink)
    {
        foreach (float s in new[] { -1f, 1f })
        {
            p.Ellipse(cx + (s * 20), cy - 12, 13, 16, Color.White);
            // A thin wash of ink over the white keeps the eyeballs from being pure white; the
            // pupil goes on after it and stays dark.
            p.Ellipse(cx + (s * 20), cy - 12, 13, 16, WithAlpha(ink, 0.15f));
            p.Circle(cx + (s * 20), cy - 10, 6, ink);
        }
    }

    private static void HappyEyes(ArtPainter p, float cx, float cy, Color ink)
    {
        FaceKit.Arc(p, cx - 20, cy - 8, 11, 5.5f, 200, 340, ink);
        FaceKit.Arc(p, cx + 20, cy - 8, 11, 5.5f, 200, 340, ink);
    }

    private static void SadBrows(ArtPainter p, float cx, float cy, Color ink)
    {
        p.Line(cx - 32, cy - 26, cx - 12, cy - 34, 5, ink);
        p.Line(cx + 32, cy - 26, cx + 12, cy - 34, 5, ink);
    }

    /// <summary>
    /// The centre passed is that of the whole circle, not of the mouth: with cy + 6 and a radius of
    /// 26 the lowest point falls at about cy + 32.
    /// </summary>
    private static void Smile(ArtPainter p, float cx, float cy, float r, Color ink) =>
        FaceKit.Arc(p, cx, cy, r, 5.5f, 25, 155, ink);

    /// <summary>
    /// Takes the upper part of a circle and moves its centre down by 14, so callers pass a height
    /// close to the mouth itself.
    /// </summary>
    private static void Frown(ArtPainter p, float cx, float cy, Color ink) =>
        FaceKit.Arc(p, cx, cy + 14, 18, 5.5f, 215, 325, ink);

    /// <summary>
    /// Keeps the part of an ellipse below the line cy, which gives a flat upper lip. A second
    /// ellipse, 4 smaller in each radius, leaves the ink as a rim, and teeth and tongue fill the
    /// inside.
    /// </summary>
    private static void BigGrin(ArtPainter p, float cx, float cy, Color ink)
    {
        FaceKit.EllipseCut(p, cx, cy - 4, 32, 28, cy, keepAbove: false, ink);
        FaceKit.EllipseCut(p, cx, cy - 4, 28, 24, cy + 1, keepAbove: false, Mouth);
        // The teeth just fit the opening: at cy + 8 the inner ellipse is 28 × √(1 - (12 / 24)²),
        // or about 24, wide to each side, the same as this rectangle. Deeper teeth would poke
        // through the rim.
        p.Rect(cx - 24, cy + 1, 48, 7, Color.White);
        p.Ellipse(cx, cy + 18, 12, 5, TongueRed);
    }

    private static void Pucker(ArtPainter p, float cx, float cy, Color ink)
    {
        // From 270 to 450 degrees runs from the top through the right to the bottom. The end goes
        // past 360 so that the range still rises, and two such halves stacked look like a 3.
        FaceKit.Arc(p, cx - 4, cy - 6, 7, 4.5f, 270, 450, ink);
        FaceKit.Arc(p, cx - 4, cy + 6, 7, 4.5f, 270, 450, ink);
    }

    private static void Cheeks(ArtPainter p, float cx, float cy, bool strong = false)
    {
        Color c = WithAlpha(Rgb("#FF6F8E"), strong ? 0.55f : 0.3f);
        p.Ellipse(cx - 34, cy + 8, 11, 7, c);
        p.Ellipse(cx + 34, cy + 8, 11, 7, c);
    }

    private static void Shades(ArtPainter p, float cx, float cy)
    {
        // The bar runs past both lenses to cx ± 46 for the arms and also bridges the 12-pixel gap
        // between them. Each glint starts 6 pixels in from its lens's left side.
        Color glass = Rgb("#1B1B2A");
        p.Line(cx - 46, cy - 6, cx + 46, cy - 6, 5, glass);
        p.RoundRect(cx - 42, cy - 8, 36, 24, 10, glass);
        p.RoundRect(cx + 6, cy - 8, 36, 24, 10, glass);
        p.Line(cx - 36, cy - 2, cx - 24, cy - 2, 3, WithAlpha(Color.White, 0.5f));
        p.Line(cx + 12, cy - 2, cx + 24, cy - 2, 3, WithAlpha(Color.White, 0.5f));
    }

    private static void Vein(ArtPainter p, float x, float y)
    {
        Color c = Rgb("#B0141A");
        // Four short strokes, mirrored about (x, y), leave the middle open between them.
        p.Line(x - 8, y - 2, x - 2, y - 8, 4, c);
        p.Line(x + 2, y - 8, x + 8, y - 2, 4, c);
        p.Line(x - 8, y + 2, x - 2, y + 8, 4, c);
        p.Line(x + 2, y + 8, x + 8, y + 2, 4, c);
    }

    /// <summary>
    /// Outlines a teardrop: the tip is h above the centre and the round end r below it. The result
    /// runs clockwise on screen from the tip and has 14 points.
    /// </summary>
    private static Vector2[] Drop(float cx, float cy, float r, float h)
    {
        var pts = new List<Vector2> { new(cx, cy - h) };
        // Thirteen steps from 0 to π go from the right side through the bottom to the left, since
        // a positive sine points down. The straight sides come from joining both ends to the tip.
        for (int i = 0; i <= 12; i++)
        {
            float a = MathF.PI * i / 12f;
            pts.Add(new Vector2(cx + (MathF.Cos(a) * r), cy + (MathF.Sin(a) * r)));
        }
        return [.. pts];
    }
}
