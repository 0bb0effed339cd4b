/*
 * Draws a stage's element tree, focus ring and toasts through raylib, and tells when a frame can
 * be skipped. For each frame Prepare comes first and loads the pictures in sight, then Unchanged
 * compares change counters with the last frame's, and Draw does the work if they differ.
 * DrawElement walks the tree depth first, passing the faded alpha down; it sets a matrix under
 * which the image, text and particle methods draw from the rectangle's top left with y down. The
 * clip stack and the lifting count follow the walk, so each push or increment needs its matching
 * undo.
 */
using System.Numerics;
using Marivel.Engine;
using Marivel.Engine.Services;
using Marivel.Engine.UI;
using Raylib_cs;
using Image = Marivel.Engine.UI.Image;

namespace Marivel.Desktop.Rendering;

/// <summary>
/// Draws the screen tree into the 1080 × 1920 canvas in drawing order, then the toasts
/// on top. Each element is drawn in its own rectangle through its canvas transform, so
/// turned and scaled elements need nothing special.
/// </summary>
public sealed class Renderer(FontBook fonts, IPictureSource pictures)
{
    /// <summary>
    /// Each entry is already cut by those outside it, so the top one alone is the clip in force;
    /// empty means no clip.
    /// </summary>
    private readonly Stack<Rectangle> clips = new();
    private readonly TextLayoutCache layouts = new(fonts.Width, fonts.Want, fonts.Runs);

    /// <summary>
    /// Refilled by each Prepare and kept between frames to save allocations; a picture shown twice
    /// is listed twice.
    /// </summary>
    private readonly List<string> shownPictures = [];

    public int DrawnElements { get; private set; }

    // The pressable button under the mouse is drawn a little brighter, its pictures and words alike.
    private const float HoverLift = 0.14f;
    private Element? hovered;
    /// <summary>
    /// Above zero while the walk is inside the hovered element, so everything under it is lifted
    /// too.
    /// </summary>
    private int lifting;

    /// <summary>Before the canvas is drawn: the pictures of every shown image are made ready.</summary>
    public void Prepare(Stage stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        shownPictures.Clear();
        Collect(stage.Root, 1f);
        pictures.Prepare(shownPictures);
    }

    // Only what this frame will draw: an element faded out (and all under it) is skipped
    // as the drawing skips it, so its pictures are made when it fades in, not before.
    private void Collect(Element e, float parentAlpha)
    {
        if (!e.ActiveSelf || e.IsDestroyed)
            return;
        // Alphas multiply down the tree: 0.5 over 0.4 gives 0.2. This and the test below must stay
        // the same as in DrawElement, or pictures would be drawn without having been prepared.
        float alpha = parentAlpha * Math.Clamp(e.Alpha, 0, 1);
        if (alpha <= Element.InvisibleAlpha)
            return;
        foreach (Component c in e.Components)
        {
            // The length pattern turns away both null and empty names.
            if (c is Image { Sprite: { Length: > 0 } sprite })
                shownPictures.Add(sprite);
            else if (c is Particles { Settings.Sprite: { Length: > 0 } dot })
                shownPictures.Add(dot);
        }
        var children = e.Children;
        for (int i = 0; i < children.Count; i++)
            Collect(children[i], alpha);
    }

    private long lastChanges;
    private int lastTextures;
    /// <summary>
    /// False until the first Unchanged and after Invalidate; while it is false, the remembered
    /// counters are not trusted.
    /// </summary>
    private bool hasLast;

    /// <summary>
    /// Whether this frame would draw exactly what the last drawn one did (an idle menu),
    /// so the canvas can be shown again as it is: nothing on the stage changed, and no
    /// picture or font atlas came or went. Call after <see cref="Prepare"/>, which loads pictures.
    /// </summary>
    public bool Unchanged(Stage stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        long changes = stage.DrawnChanges;
        int textures = TextureGeneration.Value;
        // Characters met last frame that no atlas has yet are settled by drawing again.
        bool same = hasLast && changes == lastChanges && textures == lastTextures && !fonts.HasWanted;
        (lastChanges, lastTextures, hasLast) = (changes, textures, true);
        // The counters were stored above whatever the answer, so after false the caller must draw:
        // a second call would compare with this frame, drawn or not.
        return same;
    }

    /// <summary>Forgets the last frame, so the next one is drawn whatever it holds.</summary>
    public void Invalidate() => hasLast = false;

    public void Draw(Stage stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        DrawnElements = 0;
        fonts.BeginFrame();
        Raylib.ClearBackground(Color.Black);
        // Read once, so the whole frame agrees on one hovered element; when it is null, no element
        // matches it.
        hovered = stage.Input.Hovered?.Element;
        DrawElement(stage.Root, 1f);
        // Drawn after the whole tree, so it lies over every element and only the toasts cover it.
        if (stage.Input.FocusRing is Element focused)
            FocusRing.Draw(focused, stage.CanvasSize);
        DrawToasts(stage.Toasts, stage.CanvasSize);
    }

    private void DrawElement(Element e, float parentAlpha)
    {
        if (!e.ActiveSelf || e.IsDestroyed)
            return;
        float alpha = parentAlpha * Math.Clamp(e.Alpha, 0, 1);
        if (alpha <= Element.InvisibleAlpha)
            return;
        Vector2 size = e.RectSize;
        bool lift = e == hovered;
        if (lift)
            lifting++;
        // An element with no components or no area draws nothing itself, but its children are
        // still visited below, with its alpha.
        if (e.Components.Count > 0 && size.X > 0 && size.Y > 0)
        {
            DrawnElements++;
            Vector2 min = e.RectMin;
            // Turns the draw space (origin top left, y down) into the element's y-up local space,
            // then into world space. With min.Y -50 and height 100, y 0 goes to 50, the top edge,
            // and y 100 to -50, the foot.
            Matrix3x2 draw = new Matrix3x2(1, 0, 0, -1, min.X, min.Y + size.Y) * e.WorldMatrix;
            Push(draw);
            foreach (Component c in e.Components)
            {
                switch (c)
                {
                    case Image image:
                        DrawImage(image, size, alpha);
                        break;
                    case Text text:
                        DrawText(text, size, alpha);
                        break;
                    case Particles particles:
                        DrawParticles(particles, min, size, alpha);
                        break;
                }
            }
            // Popped before the children are drawn: each child pushes its own world matrix, and
            // this one left in place would be applied on top of it.
            Rlgl.PopMatrix();
        }
        bool clip = e.ClipChildren;
        // Pushed after the element's own components, so the clip cuts the children and not the
        // element itself.
        if (clip)
            PushClip(e);
        foreach (Element c in e.DrawOrder)
            DrawElement(c, alpha);
        if (clip)
            PopClip();
        if (lift)
            lifting--;
    }

    private static void Push(Matrix3x2 m)
    {
        // rlgl applies the pushed matrix to each vertex as it is queued, so batching survives.
        Rlgl.PushMatrix();
        // The 2 × 2 part carries turn and scale; the translation goes in the fourth row, as row
        // vectors need it.
        var full = new Matrix4x4(m.M11, m.M12, 0, 0, m.M21, m.M22, 0, 0, 0, 0, 1, 0, m.M31, m.M32, 0, 1);
        unsafe
        {
            // Row-vector row-major is the same memory as raylib's column-major matrices.
            Rlgl.MultMatrixf(&full.M11);
        }
    }

    private void DrawImage(Image image, Vector2 size, float alpha)
    {
        Color tint = ToColor(image.Color, alpha);
        // A clear fill still goes on when there is an outline, which has a colour of its own.
        if (tint.A == 0 && (image.OutlineColor is null || image.OutlineWidth <= 0))
            return;
        bool radial = image.FillMethod == FillMethod.Radial360;
        // Without a fill method the amount is ignored and the image is drawn whole.
        float fill = image.FillMethod == FillMethod.None ? 1f : image.FillAmount;
        if (image.Sprite is not null)
        {
            // A sprite that has no texture leaves the image empty; it does not fall back to the
            // plain shape below.
            if (pictures.Get(image.Sprite) is not Texture2D tex)
                return;
            var source = new Rectangle(0, 0, tex.Width, tex.Height);
            Rectangle dest = Fit(tex, size, image.PreserveAspect);
            if (image.Shape == ImageShape.Ellipse && !radial)
            {
                // The shape is drawn from the origin, so the offset that Fit gave is applied as a
                // translation.
                Rlgl.PushMatrix();
                Rlgl.Translatef(dest.X, dest.Y, 0);
                Shapes.TexturedEllipse(dest.Width, dest.Height, tint, tex, source);
                Rlgl.PopMatrix();
                return;
            }
            if (radial)
            {
                Rlgl.PushMatrix();
                Rlgl.Translatef(dest.X, dest.Y, 0);
                Shapes.RadialFill(dest.Width, dest.Height, fill, tint, tex, source);
                Rlgl.PopMatrix();
                return;
            }
            if (image.FillMethod == FillMethod.Horizontal)
            {
                // Source and destination shrink alike, so the picture is cut and not squeezed: at
                // fill 0.25, a box 200 wide shows the left quarter in 50.
                source.Width *= fill;
                dest.Width *= fill;
            }
            else if (image.FillMethod == FillMethod.Vertical)
            {
                // Fills from the foot up: at fill 0.3 and height 100, the destination starts at 70
                // and is 30 high, showing the lowest 30% of the picture.
                source.Y += source.Height * (1 - fill);
                source.Height *= fill;
                dest.Y += dest.Height * (1 - fill);
                dest.Height *= fill;
            }
            Raylib.DrawTexturePro(tex, source, dest, Vector2.Zero, 0, tint);
            if (lifting > 0)
            {
                // A white tint cannot brighten a picture; the picture added once more, faintly, does.
                Raylib.BeginBlendMode(BlendMode.Additive);
                Raylib.DrawTexturePro(tex, source, dest, Vector2.Zero, 0, new Color((byte)60, (byte)60, (byte)60, tint.A));
                Raylib.EndBlendMode();
            }
            return;
        }
        // Without a gradient both ends have the same colour, which gives a flat fill.
        Color bottom = image.GradientBottom is Rgba g ? ToColor(g, alpha) : tint;
        if (image.Shape == ImageShape.Ellipse)
        {
            Shapes.Ellipse(size.X, size.Y, tint, bottom, radial ? fill : 1f);
            if (image.OutlineColor is Rgba o && image.OutlineWidth > 0)
                Shapes.EllipseOutline(size.X, size.Y, image.OutlineWidth, ToColor(o, alpha));
            return;
        }
        if (radial)
            Shapes.RadialFill(size.X, size.Y, fill, tint, null, default);
        else if (image.FillMethod == FillMethod.Horizontal)
            Shapes.Rect(size.X * fill, size.Y, tint, bottom, image.CornerRadius);
        else
            Shapes.Rect(size.X, size.Y, tint, bottom, image.CornerRadius);
        // Takes the full size, so the outline frames the whole bar even when a horizontal fill
        // covers only part of it.
        if (image.OutlineColor is Rgba outline && image.OutlineWidth > 0)
            Shapes.RectOutline(size.X, size.Y, image.CornerRadius, image.OutlineWidth, ToColor(outline, alpha));
    }

    // Particles live in the element's y-up local space; the draw space is the rectangle flipped to y down.
    private void DrawParticles(Particles particles, Vector2 min, Vector2 size, float alpha)
    {
        IReadOnlyList<Particle> alive = particles.Alive;
        if (alive.Count == 0)
            return;
        ParticleSettings settings = particles.Settings;
        // Looked up once for all the particles; without a texture they are drawn as the shape from
        // the settings.
        Texture2D? sprite = settings.Sprite is string path ? pictures.Get(path) : null;
        for (int i = 0; i < alive.Count; i++)
        {
            Particle p = alive[i];
            Color tint = ToColor(p.Color, alpha * Math.Clamp(p.Opacity, 0, 1));
            if (tint.A == 0 || p.Size <= 0)
                continue;
            // Moves the origin to the top left and flips y: with min.Y -50 and height 100, a
            // particle at y 50 lands at 0, the top edge.
            var at = new Vector2(p.Position.X - min.X, min.Y + size.Y - p.Position.Y);
            // Counter-clockwise in y-up space is clockwise-negative once flipped.
            float turn = -p.Rotation;
            if (sprite is Texture2D tex && tex.Width > 0)
            {
                // Size is the width and the height follows the texture: size 20 with a 64 × 32
                // texture gives a height of 10. The origin at half of both makes it turn about its
                // centre.
                float h = p.Size * tex.Height / tex.Width;
                var dest = new Rectangle(at.X, at.Y, p.Size, h);
                Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), dest, new Vector2(p.Size / 2, h / 2), turn, tint);
            }
            else if (settings.Shape == ParticleShape.RoundedSquare)
            {
                // Raylib's rounded rectangle takes no angle, so the matrix is moved to the centre
                // and turned, and the square is drawn around the origin.
                Rlgl.PushMatrix();
                Rlgl.Translatef(at.X, at.Y, 0);
                Rlgl.Rotatef(turn, 0, 0, 1);
                Raylib.DrawRectangleRounded(new Rectangle(-p.Size / 2, -p.Size / 2, p.Size, p.Size), 0.5f, 6, tint);
                Rlgl.PopMatrix();
            }
            else
            {
                float r = p.Size / 2;
                // The segments grow with the radius within limits: radius 4 asks for 8 and gets
                // 12, 10 gets 20, and 30 asks for 60 and gets 48.
                Raylib.DrawCircleSector(at, r, 0, 360, Math.Clamp((int)r * 2, 12, 48), tint);
            }
        }
    }

    private static Rectangle Fit(Texture2D tex, Vector2 size, bool preserveAspect)
    {
        // An empty texture takes the whole box too, as the scale below would divide by zero.
        if (!preserveAspect || tex.Width == 0 || tex.Height == 0)
            return new Rectangle(0, 0, size.X, size.Y);
        // The smaller scale lets both sides fit: 200 × 100 in a box of 100 × 100 is scaled by 0.5
        // to 100 × 50 and centred at (0, 25).
        float scale = MathF.Min(size.X / tex.Width, size.Y / tex.Height);
        float w = tex.Width * scale;
        float h = tex.Height * scale;
        return new Rectangle((size.X - w) / 2, (size.Y - h) / 2, w, h);
    }

    private void DrawText(Text text, Vector2 box, float alpha)
    {
        if (text.Value.Length == 0)
            return;
        bool bold = text.Bold;
        LaidOutText laid = layouts.Get(text, box, fonts.Generation);
        float size = laid.Size;
        float lineHeight = laid.LineHeight;
        float blockHeight = laid.BlockHeight;
        // A block taller than its box is not cut: centred, 140 in a box of 100 starts at -20 and
        // overhangs both ends alike.
        float y = text.Alignment switch
        {
            TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => 0,
            TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => box.Y - blockHeight,
            _ => (box.Y - blockHeight) / 2,
        };
        Color color = ToColor(text.Color, alpha);
        Color? shadow = text.ShadowColor is Rgba s ? ToColor(s, alpha) : null;
        // By index: every text of every frame passes here, and a loop over the list's
        // interface would box its enumerator each time.
        for (int i = 0; i < laid.Lines.Count; i++)
        {
            LaidOutLine line = laid.Lines[i];
            float width = line.Width;
            float x = text.Alignment switch
            {
                TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => 0,
                TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => box.X - width,
                _ => (box.X - width) / 2,
            };
            // Drawn first, so the text covers it. The drop is at least 2 units: size 20 would give
            // 1.2 and gets 2, size 50 gets 3.
            if (shadow is Color sc)
                fonts.DrawLine(bold, line, new Vector2(x, y + MathF.Max(2, size * 0.06f)), size, sc);
            fonts.DrawLine(bold, line, new Vector2(x, y), size, color);
            y += lineHeight;
        }
    }

    private void DrawToasts(ToastCenter toasts, Vector2 canvasSize)
    {
        foreach (ToastRecord toast in toasts.Showing)
        {
            // Toasts bypass the layout cache, which was handed Want for the other texts, so their
            // characters are asked for here, before anything is measured.
            fonts.Want(toast.Text);
            const float size = 44;
            Func<string, float, float> width = (s, sz) => fonts.Width(false, s, sz);
            var (lines, fitted) = TextLayout.Fit(width, toast.Text, size, 30, 860, 400, wrap: true);
            // Max throws on an empty list, so the fit has to yield at least one line.
            float textWidth = lines.Max(l => TextLayout.Width(width, l, fitted));
            float w = textWidth + 80;
            float h = (lines.Count * fitted * TextLayout.LineSpacing) + 50;
            // This is the toast's middle, so a taller toast grows both up and down from it.
            float cy = toast.Position switch
            {
                ToastPosition.Top => 260,
                ToastPosition.Middle => canvasSize.Y / 2,
                _ => toast.IsSystemToast ? 1700 : 1560,
            };
            float x = (canvasSize.X - w) / 2;
            float y = cy - (h / 2);
            Raylib.DrawRectangleRounded(new Rectangle(x, y, w, h), 0.6f, 16, new Color(20, 18, 40, 230));
            // Half of the 50 added to the height, which leaves the rest below the last line.
            float ty = y + 25;
            foreach (string line in lines)
            {
                // Measured again for each line, so short lines are centred on the canvas and not
                // aligned with the longest.
                float lw = TextLayout.Width(width, line, fitted);
                fonts.DrawText(false, line, new Vector2((canvasSize.X - lw) / 2, ty), fitted, Color.White);
                ty += fitted * TextLayout.LineSpacing;
            }
        }
    }

    private void PushClip(Element e)
    {
        Rectangle rect = CanvasBounds.Of(e);
        // Raylib holds one scissor rectangle at a time, so a nested clip must be cut by the outer
        // one here, or children could show outside it.
        if (clips.TryPeek(out Rectangle outer))
            rect = Intersect(rect, outer);
        clips.Push(rect);
        Scissor(rect);
    }

    private void PopClip()
    {
        clips.Pop();
        // Ending scissor mode would drop the outer clip as well, so that one is set again while it
        // is still in force.
        if (clips.TryPeek(out Rectangle outer))
            Scissor(outer);
        else
            Raylib.EndScissorMode();
    }

    private static void Scissor(Rectangle r)
    {
        Raylib.BeginScissorMode((int)r.X, (int)r.Y, Math.Max(0, (int)r.Width), Math.Max(0, (int)r.Height));
    }

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        // Rectangles that do not meet give a zero size, which hides everything: 0 to 100 against
        // 150 to 200 gives 100 - 150, held at 0.
        float x0 = MathF.Max(a.X, b.X);
        float y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.X + a.Width, b.X + b.Width);
        float y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    private Color ToColor(Rgba c, float alpha)
    {
        // The alpha is cut to a whole number, so a very faint colour becomes 0 and callers can
        // skip it.
        var color = new Color(c.R, c.G, c.B, (byte)Math.Clamp(c.A * alpha, 0, 255));
        // White is given the colour's own alpha, so the lift brightens without making a faded
        // element more solid.
        return lifting > 0 ? Shapes.Mix(color, new Color((byte)255, (byte)255, (byte)255, color.A), HoverLift) : color;
    }
}
