using System.Globalization;
using System.Numerics;
using Marivel.Engine.UI;
using Marivel.Ludo;
using Marivel.Ui;

namespace Marivel.Menu.Panels;

/// <summary>Pass & play: the first player's colour and the number of players.</summary>
public sealed record PassAndPlayPanel(Element Panel, IReadOnlyList<Button> Buttons, OfflinePinSelecter Pins) : IMenuPanel
{
    /// <param name="play">Leaves for the match with this many players.</param>
    /// <param name="close">Back to the menu from this panel.</param>
    public static PassAndPlayPanel Build(Element root, GameRun run, Action<int> play, Action<Element> close)
    {
        ArgumentNullException.ThrowIfNull(play);
        OfflinePinSelecter? pins = null;
        // The close button forgets the chosen colour; the back key leaves it chosen.
        var (layer, card) = PanelParts.Screen(root, "PlayerSelectorpanel", "Pass & Play", new Vector2(940, 1100), new Vector2(0, -40), close, () => pins?.CloseOfflineMode());
        PanelParts.Heading(card, "PinHeading", "First player's colour", 330);
        Element[] rings = PanelParts.ColourRow(card, 190, i =>
        {
            switch (i)
            {
                case 0: pins!.Red(i); break;
                case 1: pins!.Green(i); break;
                case 2: pins!.Yellow(i); break;
                default: pins!.Blue(i); break;
            }
        });
        pins = layer.Add(new OfflinePinSelecter { Run = run, pins = rings });

        PanelParts.Heading(card, "CountHeading", "How many players?", 20);
        var list = new List<Button>();
        for (int n = 2; n <= 4; n++)
        {
            int count = n;
            string label = count.ToString(CultureInfo.InvariantCulture);
            Button b = UiKit.Button(card, "PlayerSelectorOffline:" + label, label + " Players", new Vector2(620, 130), new Vector2(0, -110 - ((n - 2) * 160)), Palette.GoldDeep, () => play(count));
            list.Add(b);
        }
        return new PassAndPlayPanel(layer, list, pins);
    }
}
