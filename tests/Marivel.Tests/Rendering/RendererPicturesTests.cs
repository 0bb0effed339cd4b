/*
 * Checks which pictures the renderer asks for before it draws a frame. A small tree of elements
 * mixes shown, hidden and partly faded pictures, and a recording art source keeps the paths that
 * Prepare hands it. What counts is an element's alpha multiplied by those of its parents, so the
 * test changes one alpha and prepares again to see the list grow.
 */
using System.Numerics;
using Marivel.Desktop.Rendering;
using Marivel.Engine;
using Marivel.Engine.UI;
using Microsoft.Extensions.Logging.Abstractions;
using Raylib_cs;
using Image = Marivel.Engine.UI.Image;

namespace Marivel.Tests.Rendering;

public class RendererPicturesTests
{
    // Records what the renderer asks to have ready before a frame.
    private sealed class AskedArt : IPictureSource
    {
        public List<string> Prepared { get; } = [];

        public Texture2D? Get(string path) => null;

        public void Prepare(IEnumerable<string> paths)
        {
            // Clearing first leaves only the latest request, so the second check is not mixed with
            // the first.
            Prepared.Clear();
            Prepared.AddRange(paths);
        }
    }

    /// <summary>
    /// The sprite path comes from the element's name, which lets the expected lists name elements
    /// directly.
    /// </summary>
    private static Element Picture(Element parent, string name, float alpha = 1f)
    {
        Element e = parent.Child(name);
        e.Size = new Vector2(100, 100);
        e.Alpha = alpha;
        e.Add(new Image { Sprite = "pictures/" + name });
        return e;
    }

    [Fact]
    public void Only_pictures_the_frame_will_draw_are_made_ready_and_a_fading_in_one_joins_that_frame()
    {
        var stage = new Stage(new Vector2(1080, 1920));
        Picture(stage.Root, "Shown");
        Element faded = Picture(stage.Root, "Faded", alpha: 0f);
        // Its own alpha is 1, but its parent's 0 makes the product 0.
        Picture(faded, "UnderFaded");
        Element half = Picture(stage.Root, "Half", alpha: 0.5f);
        Picture(half, "AlmostGone", alpha: 0.003f); // 0.0015 on the canvas: not drawn
        // Works out at 0.5 x 0.5 = 0.25, enough to be drawn.
        Picture(half, "HalfOfHalf", alpha: 0.5f);
        Picture(stage.Root, "Hidden").SetActive(false);

        var art = new AskedArt();
        using var fonts = new FontBook(NullLogger.Instance, (null, null));
        var renderer = new Renderer(fonts, art);
        renderer.Prepare(stage);
        // The order is that of the tree, each parent before its children.
        Assert.Equal(["pictures/Shown", "pictures/Half", "pictures/HalfOfHalf"], art.Prepared);

        // At 0.05 the element and its child both join the very next request, ahead of the first
        // frame that shows them.
        faded.Alpha = 0.05f;
        renderer.Prepare(stage);
        Assert.Equal(["pictures/Shown", "pictures/Faded", "pictures/UnderFaded", "pictures/Half", "pictures/HalfOfHalf"], art.Prepared);
    }
}
