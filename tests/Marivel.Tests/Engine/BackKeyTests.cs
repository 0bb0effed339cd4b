/*
 * Checks the order in which a back press is offered to the handlers in the element tree, and when
 * the search stops. Fixture builds a small tree whose handlers log their name and then answer
 * whether they take the press. Back clears the log, sends the press and runs one frame, after
 * which Log holds the order asked. BackPressed tells whether the press was left untaken.
 */
using Marivel.Engine.UI;

namespace Marivel.Tests.Engine;

public class BackKeyTests
{
    /// <summary>
    /// A screen with a panel holding a card, a dialog after it and a low sibling raised by
    /// its sort order; every one logs the press and takes it when told to.
    /// </summary>
    private sealed class Fixture
    {
        public readonly TestStage T = new();
        public readonly List<string> Log = [];
        /// <summary>
        /// Names whose handlers answer true; empty at first, so a press goes all the way through.
        /// </summary>
        public readonly HashSet<string> Takers = [];
        public readonly Dictionary<string, Element> Elements = [];

        public Fixture()
        {
            // Created first, so without its sort order it would be asked after Dialog and Panel.
            Element raised = Handled(T.Screen, "Raised");
            Element panel = Handled(T.Screen, "Panel");
            Handled(panel, "Card");
            Handled(T.Screen, "Dialog");
            // Added to the screen's parent, which makes it a sibling of the whole screen and, at
            // 100, in front of it.
            Handled(T.Screen.Parent!, "Overlay").SortOrder = 100;
            T.Screen.Add(new BackKeyHandler(() => Offer("Screen")));
            raised.SortOrder = 5;
            T.Frames(1);
        }

        private Element Handled(Element parent, string name)
        {
            Element e = parent.Child(name);
            e.Add(new BackKeyHandler(() => Offer(name)));
            Elements[name] = e;
            return e;
        }

        private bool Offer(string name)
        {
            // Logged before answering, so handlers that pass the press on show up too.
            Log.Add(name);
            return Takers.Contains(name);
        }

        public void Back()
        {
            Log.Clear();
            T.Stage.Input.Back();
            T.Frames(1);
        }
    }

    [Fact]
    public void The_key_is_offered_front_most_first_deeper_before_its_parent_and_raised_sort_order_before_later_siblings()
    {
        var f = new Fixture();
        f.Back();
        Assert.Equal(["Overlay", "Raised", "Dialog", "Card", "Panel", "Screen"], f.Log);
        // Nobody took the press, so it stays set for code that reads the input directly.
        Assert.True(f.T.Stage.Input.BackPressed);
    }

    [Theory]
    [InlineData("Overlay", new[] { "Overlay" })]
    [InlineData("Dialog", new[] { "Overlay", "Raised", "Dialog" })]
    [InlineData("Card", new[] { "Overlay", "Raised", "Dialog", "Card" })]
    [InlineData("Screen", new[] { "Overlay", "Raised", "Dialog", "Card", "Panel", "Screen" })]
    public void The_first_handler_that_takes_the_key_ends_the_search(string taker, string[] offered)
    {
        var f = new Fixture();
        f.Takers.Add(taker);
        // A second taker at the very back must stay unasked once an earlier one has taken the
        // press.
        f.Takers.Add("Screen");
        f.Back();
        Assert.Equal(offered, f.Log);
        Assert.False(f.T.Stage.Input.BackPressed);
    }

    [Fact]
    public void A_hidden_or_destroyed_element_and_everything_under_it_is_passed_over()
    {
        var f = new Fixture();
        f.Elements["Panel"].SetActive(false);
        f.Elements["Dialog"].Destroy();
        f.Elements["Overlay"].SetActive(false);
        f.Back();
        Assert.Equal(["Raised", "Screen"], f.Log);

        // Showing Panel brings Card back with it, while Dialog stays destroyed and Overlay stays
        // hidden.
        f.Elements["Panel"].SetActive(true);
        f.Back();
        Assert.Equal(["Raised", "Card", "Panel", "Screen"], f.Log);
    }

    [Fact]
    public void A_handler_that_hides_what_is_behind_it_and_passes_leaves_the_hidden_ones_unasked()
    {
        var f = new Fixture();
        // A second handler on Dialog, beside the one that logs. Card and Panel come later in the
        // order, so visibility has to be judged when the search reaches them, not from a list
        // fixed at the press.
        f.Elements["Dialog"].Add(new BackKeyHandler(() =>
        {
            f.Elements["Panel"].SetActive(false);
            return false;
        }));
        f.Back();
        Assert.Equal(["Overlay", "Raised", "Dialog", "Screen"], f.Log);
    }

    [Fact]
    public void Backspace_outside_a_text_field_goes_the_same_way()
    {
        var f = new Fixture();
        f.Takers.Add("Card");
        // No text field exists in this tree, so nothing claims the key for editing.
        f.T.Stage.Input.Backspace();
        f.T.Frames(1);
        Assert.Equal(["Overlay", "Raised", "Dialog", "Card"], f.Log);
        Assert.False(f.T.Stage.Input.BackPressed);
    }
}
