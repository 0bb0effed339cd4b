using BenchmarkDotNet.Attributes;
using Marivel.Core;
using Marivel.Engine;
using Marivel.Harness;
using Marivel.Menu.Panels;
using Marivel.MiniGames;

namespace Marivel.Bench;

/// <summary>
/// One frame of a turning prize wheel, on the real panel over a bare screen: the
/// behaviours, sequences and tweens of the frame, and the layout of everything the turn
/// moved. The wheel is started again whenever it stops, so every frame measured turns.
/// </summary>
[MemoryDiagnoser]
public class WheelBenchmarks
{
    public enum WheelKind
    {
        Spin,
        Fortune,
    }

    private GameHarness game = null!;
    private Stage stage = null!;
    private Action keepTurning = null!;
    private Engine.UI.Element turning = null!;

    [Params(WheelKind.Spin, WheelKind.Fortune)]
    public WheelKind Wheel { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        game = new GameHarness(seed: 5);
        stage = game.Stage;
        game.Data.SetInt(Keys.Coins, 1_000_000_000);
        game.Data.SetInt(Keys.SpinnerTurns, 1_000_000_000);
        game.Data.SetInt(Keys.PlayerSound, 0);
        if (Wheel == WheelKind.Spin)
        {
            SpinWheelPanel panel = SpinWheelPanel.Build(stage.Root, game.Run, _ => { }, () => { }, () => { }, _ => { });
            panel.Panel.SetActive(true);
            SpinWheelManager m = panel.Manager;
            turning = m.wheel;
            keepTurning = () =>
            {
                if (!m.IsWheelSpinning())
                    m.OnSpinButtonClick();
            };
        }
        else
        {
            FortuneWheelPanel panel = FortuneWheelPanel.Build(stage.Root, game.Run, _ => { }, () => { });
            panel.Panel.SetActive(true);
            FortuneWheelManager m = panel.Manager;
            turning = panel.Circle;
            keepTurning = () =>
            {
                if (!m._isStarted)
                    m.TurnWheel();
            };
        }
        // Past the first frames the coin pool is full and the wheel is well on its way.
        for (int i = 0; i < 180; i++)
        {
            keepTurning();
            stage.Tick(Stage.FixedStep);
        }
    }

    /// <summary>A whole frame: the update and the layout of what moved.</summary>
    [Benchmark]
    public void Frame()
    {
        stage.LayoutEveryFrame = true;
        keepTurning();
        stage.Tick(Stage.FixedStep);
    }

    /// <summary>The update alone: behaviours (the wheel's motion), sequences, tweens, with no layout.</summary>
    [Benchmark]
    public void UpdateOnly()
    {
        stage.LayoutEveryFrame = false;
        keepTurning();
        stage.Tick(Stage.FixedStep);
    }

    /// <summary>The layout alone of a wheel turned by a frame's worth (about 7 degrees): the wheel and everything on it.</summary>
    [Benchmark]
    public void LayoutOnly()
    {
        turning.Rotation = (turning.Rotation - 6.67f) % 360f;
        stage.Layout();
    }
}
