/*
 * Covers the entry payment for a game against the computer and the choice of its persona. One test
 * calls the static PayEntry on a fresh GameHarness with an AdsManager created on its run; the
 * other wires a ComputerPlayPanel by hand into the stage, so its labels can be read back directly.
 */
using Marivel.Ads;
using Marivel.Audio;
using Marivel.Core;
using Marivel.Engine.UI;
using Marivel.Harness;
using Marivel.Menu;

namespace Marivel.Tests.Menu;

public class ComputerPlayPanelTests
{
    [Theory]
    [InlineData(499, false, 499)]
    [InlineData(500, true, 0)]
    public void The_computer_game_costs_500_coins(int coins, bool paid, int left)
    {
        var game = new GameHarness();
        AdsManager ads = AdsManager.Create(game.Run);
        game.Data.SetInt(Keys.Coins, coins);
        int played = game.Data.GetInt(Keys.GamesPlayed);
        Assert.Equal(paid, ComputerPlayPanel.PayEntry(game.Run));
        Assert.Equal(left, game.Data.GetInt(Keys.Coins));
        Assert.Equal(played + (paid ? 1 : 0), game.Data.GetInt(Keys.GamesPlayed));
        Assert.Equal(paid, ads.isbot);
        // Checked only for the refused case, where the refusal is the last toast shown.
        if (!paid)
            Assert.Equal("Not Enough Coins. Buy From Shop", game.Toasts[^1].Text);
        Assert.Equal(paid ? AudioManager.CoinClip : AudioManager.ButtonClip, game.Audio.Played[^1]);
    }

    [Fact]
    public void Choosing_a_persona_colours_its_label_and_sets_the_opponent()
    {
        var game = new GameHarness();
        AdsManager ads = AdsManager.Create(game.Run);
        Element panel = game.Stage.Root.Child("computerpanel");
        // The panel stays off while the component is added and 3 is stored, so switching it on is
        // what brings the choice back to 1.
        panel.SetActive(false);
        Text easy = panel.Child("TextEasy").Add(new Text()), hard = panel.Child("TextHard").Add(new Text()), pro = panel.Child("TextPro").Add(new Text());
        var personas = panel.Add(new ComputerPlayPanel { Run = game.Run, TextEasy = easy, TextHard = hard, TextPro = pro });
        ads.botSelectedNum = 3;
        panel.SetActive(true);
        Assert.Equal(1, ads.botSelectedNum);
        personas.ChangeBotSprite(3);
        Assert.Equal([ComputerPlayPanel.NotChosen, ComputerPlayPanel.NotChosen, ComputerPlayPanel.Chosen], new[] { easy.Color, hard.Color, pro.Color });
        // 4 lies past the three personas, so the earlier choice of 3 stays.
        personas.ChangeBotSprite(4);
        Assert.Equal(3, ads.botSelectedNum);
    }
}
