using Marivel.Engine.UI;

namespace Marivel.Tests.Engine;

public class ElementListTests
{
    // The renderer, the hit tests and the focus walk loop over these lists for every
    // element of every frame: a loop that boxed an enumerator made an idle screen's
    // memory climb.
    [Fact]
    public void Looping_over_an_elements_children_components_and_draw_order_allocates_nothing()
    {
        var root = new Element("Root");
        for (int i = 0; i < 8; i++)
        {
            Element row = root.Child("Row" + i);
            row.SortOrder = i % 3;
            row.Add(new Image());
            row.Add(new Text());
            row.Child("Cell").Add(new Image());
        }
        int seen = Walk(root);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
            seen += Walk(root);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(101 * Walk(root), seen);
        Assert.Equal(0, allocated);
    }

    private static int Walk(Element e)
    {
        int n = 0;
        foreach (Component c in e.Components)
            n += c is Image ? 1 : 2;
        foreach (Element child in e.DrawOrder)
            n += Walk(child);
        foreach (Element child in e.Children)
            n += child.Children.Count;
        return n;
    }
}
