/*
 * Checks the stage's DrawnChanges counter, which must rise when something visible changes and stay
 * put otherwise. One test uses reflection to write every settable property of Element and of each
 * concrete component, so new engine types and properties are covered without being listed. The
 * rest drive tree edits, hidden content, motion, particles and toasts by hand. They read the
 * counter before an action and compare it afterwards, with AssertCountsEachFrame and AssertStill
 * doing this over a run of frames.
 */
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Marivel.Engine;
using Marivel.Engine.Services;
using Marivel.Engine.Tweening;
using Marivel.Engine.UI;

namespace Marivel.Tests.Engine;

public class DrawnChangesTests
{
    // Properties that nothing draws, so their setters rightly leave the count alone.
    private static readonly Dictionary<(Type, string), string> NotDrawn = new()
    {
        [(typeof(Element), nameof(Element.Name))] = "names find elements; nothing draws them",
        [(typeof(Element), nameof(Element.Tag))] = "a label for game code",
        [(typeof(Element), nameof(Element.IgnoresInput))] = "only hit tests read it",
        [(typeof(Image), nameof(Image.RaycastTarget))] = "only hit tests read it",
        [(typeof(Text), nameof(Text.RaycastTarget))] = "only hit tests read it",
        [(typeof(Button), nameof(Button.Interactable))] = "a button draws nothing itself; its look is its pictures'",
        [(typeof(InputField), nameof(InputField.MaxLength))] = "cuts what is typed next; the value shown changes through Value",
        [(typeof(InputField), nameof(InputField.Interactable))] = "whether it takes focus",
        [(typeof(InputField), nameof(InputField.TextComponent))] = "wiring: what shows is that text's own state",
        [(typeof(InputField), nameof(InputField.Placeholder))] = "wiring: what shows is that text's own state",
        [(typeof(ScrollView), nameof(ScrollView.PageWidth))] = "how the content moves; the move is the content's own position",
        [(typeof(ScrollView), nameof(ScrollView.SnapSeconds))] = "how the content moves; the move is the content's own position",
        [(typeof(ScrollView), nameof(ScrollView.TurnThreshold))] = "how the content moves; the move is the content's own position",
        [(typeof(ScrollList), nameof(ScrollList.ContentHeight))] = "how far the content may move; the move is the content's own position",
        [(typeof(ScrollList), nameof(ScrollList.WheelStep))] = "how far the content moves; the move is the content's own position",
        [(typeof(ScrollList), nameof(ScrollList.EntryMargin))] = "where a glide to an entry stops; the move is the content's own position",
    };

    // Components that cannot be made with no arguments.
    private static readonly Dictionary<Type, Func<Component>> Makers = new()
    {
        [typeof(Particles)] = () => new Particles(new SeededRandom(1)),
        [typeof(ScrollView)] = () => new ScrollView { Content = new Element("Content"), PageWidth = 1080 },
        [typeof(ScrollList)] = () => new ScrollList { Content = new Element("Content") },
        [typeof(BackKeyHandler)] = () => BackKeyHandler.Swallow(),
        [typeof(KeyShortcut)] = () => new KeyShortcut(NavigationKey.Space),
        [typeof(FocusGroup)] = () => new FocusGroup([], () => [], _ => true),
    };

    /// <summary>
    /// To reflection an init accessor looks like any public setter; only the IsExternalInit
    /// modifier on its return parameter sets it apart.
    /// </summary>
    private static bool IsInitOnly(PropertyInfo p) =>
        p.SetMethod!.ReturnParameter.GetRequiredCustomModifiers().Contains(typeof(IsExternalInit));

    /// <summary>
    /// Includes inherited properties, so what a base class declares is tried again on each
    /// subclass.
    /// </summary>
    private static IEnumerable<PropertyInfo> Settable(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.SetMethod is { IsPublic: true } && !IsInitOnly(p));

    /// <summary>
    /// Gives a value that differs from the current one, so that writing it is a real change: a
    /// float becomes 0.5, or 0.25 if it is 0.5 already, and an enum takes its first other member. A
    /// type with no rule throws, so a property of a new type cannot slip through untested.
    /// </summary>
    private static object? Other(Type type, object? now) => type switch
    {
        _ when type == typeof(string) => (string?)now + "x",
        _ when type == typeof(float) => (float)now! == 0.5f ? 0.25f : 0.5f,
        _ when type == typeof(float?) => now is null ? 0.5f : null,
        _ when type == typeof(int) => (int)now! == 3 ? 4 : 3,
        _ when type == typeof(bool) => !(bool)now!,
        _ when type == typeof(Vector2) => (Vector2)now! + new Vector2(1, 2),
        _ when type == typeof(Rgba) => (Rgba)now! == Rgba.Black ? Rgba.White : Rgba.Black,
        _ when type == typeof(Rgba?) => now is null ? Rgba.Black : null,
        _ when type == typeof(ParticleSettings) => new ParticleSettings(),
        _ when type == typeof(Text) => new Text(),
        { IsEnum: true } => Enum.GetValues(type).Cast<object>().First(v => !v.Equals(now)),
        _ => throw new InvalidOperationException($"Teach this test a second value of {type.Name}."),
    };

    [Fact]
    public void Every_drawn_property_of_the_engine_counts_a_real_change_and_only_that()
    {
        var t = new TestStage();
        Stage stage = t.Stage;
        var targets = new List<object> { t.Add("Element") };
        // Finds the component types by scanning the engine's assembly, so a new one joins the test
        // by itself.
        Type[] kinds = [.. typeof(Component).Assembly.GetTypes().Where(k => k.IsSubclassOf(typeof(Component)) && !k.IsAbstract)];
        // Guards the scan: if it found nothing, the loops below would pass without checking any
        // component.
        Assert.Contains(typeof(Image), kinds);
        foreach (Type kind in kinds)
        {
            // A maker comes first, then a parameterless constructor. A type with neither stops the
            // test instead of being skipped.
            Component c = Makers.TryGetValue(kind, out var make) ? make()
                : kind.GetConstructor(Type.EmptyTypes) is not null ? (Component)Activator.CreateInstance(kind)!
                : throw new InvalidOperationException($"Add a maker for {kind.Name} to this test.");
            // Each component gets its own visible element on the stage, since changes to hidden or
            // loose ones are not counted.
            targets.Add(t.Add(kind.Name).Add(c));
        }

        // Failures are gathered, so one run names every wrong property and not just the first.
        var silent = new List<string>();
        var counted = new List<string>();
        foreach (object target in targets)
        {
            foreach (PropertyInfo p in Settable(target.GetType()))
            {
                string name = $"{target.GetType().Name}.{p.Name}";
                // Looked up by declaring type, so one entry for a base class property also covers
                // its subclasses.
                if (NotDrawn.ContainsKey((p.DeclaringType!, p.Name)))
                    continue;
                object? now = p.GetValue(target);
                long before = stage.DrawnChanges;
                // Writing back the value just read changes nothing, so the count must not move.
                p.SetValue(target, now);
                if (stage.DrawnChanges != before)
                    counted.Add(name + " (set to the same value)");
                // The count in before still dates from ahead of both writes. A property that
                // wrongly counts the first write is therefore listed in counted and not in silent
                // as well.
                p.SetValue(target, Other(p.PropertyType, now));
                if (stage.DrawnChanges == before)
                    silent.Add(name);
            }
        }
        Assert.Empty(silent);
        Assert.Empty(counted);
    }

    [Fact]
    public void Particle_settings_cannot_change_under_a_live_emitter()
    {
        // Settable leaves out init-only properties, so an empty result means the settings are
        // fixed once built.
        Assert.Empty(Settable(typeof(ParticleSettings)));
        // Without this, a type with no properties at all would pass the line above.
        Assert.NotEmpty(typeof(ParticleSettings).GetProperties());
    }

    [Fact]
    public void Changes_to_the_tree_count_wherever_they_show()
    {
        var t = new TestStage();
        Element a = t.Add("A");
        Element b = t.Add("B");
        Element child = a.Child("Child");
        Element loose = new("Loose");
        (string Name, Action Change)[] cases =
        [
            ("hide", () => child.SetActive(false)),
            ("show", () => child.SetActive(true)),
            ("move to another parent", () => child.SetParent(b)),
            ("move among siblings", () => a.SetSiblingIndex(1)),
            ("sort order", () => a.SortOrder = 2),
            ("clip", () => a.ClipChildren = true),
            ("new child", () => a.Child("New")),
            ("new component", () => a.Add(new Image())),
            ("put on stage", () => t.Screen.Add(loose)),
            ("destroy", () => child.Destroy()),
            ("the stage's own alpha", () => t.Stage.Root.Alpha = 0.5f),
            ("the stage's own alpha, to none", () => t.Stage.Root.Alpha = 0f),
            ("the stage's own alpha, back", () => t.Stage.Root.Alpha = 1f),
        ];
        // The cases share one tree and depend on their order: child is hidden before it is shown,
        // moves from a to b, and is destroyed only after that. The root's alpha goes 0.5, 0, 1, so
        // each step is a real change.
        foreach (var (name, change) in cases)
        {
            long before = t.Stage.DrawnChanges;
            change();
            // Only a rise is asked for, because one edit may count more than once.
            Assert.True(t.Stage.DrawnChanges > before, name);
        }
    }

    [Fact]
    public void What_is_not_shown_costs_no_frame_until_it_is_shown()
    {
        var t = new TestStage();
        Element hidden = t.Add("Hidden");
        Element faded = t.Add("Faded");
        Element loose = new("Loose");
        // Three ways of not being seen: under a hidden parent, under a parent with alpha 0, and
        // off the stage altogether. The pictures are added first, so that building them falls
        // outside the measured span.
        var pictures = new[] { hidden, faded, loose }.Select(e => e.Child("Picture").Add(new Image())).ToArray();
        hidden.SetActive(false);
        faded.Alpha = 0f;

        long before = t.Stage.DrawnChanges;
        foreach (Image p in pictures)
        {
            p.Color = Rgba.Black;
            p.Element.AnchoredPosition = new Vector2(10, 0);
            p.Element.Alpha = 0.5f;
            // Hiding and showing the picture itself must not count either, as its parent still
            // keeps it out of sight.
            p.Element.SetActive(false);
            p.Element.SetActive(true);
            p.Element.Child("More");
        }
        // Frames run as well, in case a change was only put off until the next one.
        t.Frames(3);
        Assert.Equal(before, t.Stage.DrawnChanges);

        (string Name, Action Show)[] shows =
        [
            ("shown again", () => hidden.SetActive(true)),
            ("faded in", () => faded.Alpha = 0.01f),
            ("put on stage", () => t.Screen.Add(loose)),
        ];
        // The edits made out of sight were never counted, so the act of showing has to count for
        // them. An alpha of 0.01 is already enough to be visible.
        foreach (var (name, show) in shows)
        {
            long at = t.Stage.DrawnChanges;
            show();
            Assert.True(t.Stage.DrawnChanges > at, name);
        }
    }

    [Fact]
    public void Motion_counts_every_frame_it_moves_and_an_idle_stage_none()
    {
        var t = new TestStage();
        Element e = t.Add("Mover");
        // Lets the new element settle before the idle count is read.
        t.Frames(2);
        long idle = t.Stage.DrawnChanges;
        t.Frames(30);
        Assert.Equal(idle, t.Stage.DrawnChanges);

        // The tween must keep moving through all 30 checked frames. The two frames after them let
        // it end before stillness is checked.
        e.MoveTo(new Vector2(300, 0), 0.5f);
        AssertCountsEachFrame(t, 30);
        t.Frames(2);
        AssertStill(t);

        var animator = e.Add(new Animator());
        animator.AddState("spin", new AnimationClip("spin", 1f, true, (el, s) => el.Rotation = s * 90));
        animator.Play("spin");
        AssertCountsEachFrame(t, 30);
        // Hiding holds the animator, so a state that would loop forever stops counting.
        e.SetActive(false);
        t.Frames(1);
        AssertStill(t);
    }

    [Fact]
    public void Particles_count_every_frame_while_any_live_and_stop_with_the_last()
    {
        var t = new TestStage();
        Element host = t.Add("Fx");
        // Emits for only 0.1 s and each particle lives at most 0.5 s, so the loop below is bound
        // to end.
        var fx = host.Add(new Particles(new SeededRandom(3), new ParticleSettings
        {
            Loop = false, Duration = 0.1f, Burst = 5, EmissionRate = 60, LifetimeMin = 0.3f, LifetimeMax = 0.5f,
        }));
        t.Frames(2);
        long before = t.Stage.DrawnChanges;
        fx.Play();
        // Play itself must show the burst; no frame has run yet.
        Assert.True(t.Stage.DrawnChanges > before, "the burst");
        // The frame in which the last particle dies is checked too: it must count, or that
        // particle would stay in the picture.
        while (fx.AliveCount > 0)
            AssertCountsEachFrame(t, 1);
        AssertStill(t);

        // Plays again and hides the host while particles are alive, which must stop the counting
        // at once.
        fx.Play();
        t.Frames(1);
        host.SetActive(false);
        AssertStill(t);
    }

    [Fact]
    public void A_toast_counts_when_it_comes_and_when_it_goes()
    {
        var t = new TestStage();
        t.Frames(1);
        long before = t.Stage.DrawnChanges;
        t.Stage.Toasts.Show("Saved", 0.5f, ToastPosition.Bottom);
        Assert.True(t.Stage.DrawnChanges > before, "shown");

        long shown = t.Stage.DrawnChanges;
        t.Seconds(0.4f);
        // At 0.4 s of 0.5 the toast is still up, and merely staying up must not count.
        Assert.Equal(shown, t.Stage.DrawnChanges);
        // Now 0.6 s in, past the toast's end, so its removal must have counted.
        t.Seconds(0.2f);
        Assert.True(t.Stage.DrawnChanges > shown, "gone");
        AssertStill(t);
    }

    /// <summary>
    /// Steps one frame at a time, since a total over the whole run would hide a frame that did not
    /// count. The message gives the index of the first such frame.
    /// </summary>
    private static void AssertCountsEachFrame(TestStage t, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            long before = t.Stage.DrawnChanges;
            t.Frames(1);
            Assert.True(t.Stage.DrawnChanges > before, $"frame {i}");
        }
    }

    /// <summary>
    /// Reads the count on entry, so whatever was changed just before the call is left out.
    /// </summary>
    private static void AssertStill(TestStage t)
    {
        long before = t.Stage.DrawnChanges;
        t.Frames(10);
        Assert.Equal(before, t.Stage.DrawnChanges);
    }
}
