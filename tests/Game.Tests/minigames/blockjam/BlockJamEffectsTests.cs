using Engine;

namespace Game.Tests.Minigames.BlockJam;

/// <summary>The block jam's particles: leaving blocks burst their own chips, a won level showers the board before its
/// popup, and reduced motion bursts nothing; the win is in the record from the frame the board empties.</summary>
public sealed class BlockJamEffectsTests : BlockJamTest
{
    private static readonly string Pair = Tutorial
        + "level 1 \"One\"\nwidth 5\n.....\nb.b.b\nend\n"
        + "level 2 \"Two\"\nwidth 5\n.....\nc.c.c\nend\n";

    private BlockJamEffects Effects => Controller.effects;

    private void TapTriple()
    {
        foreach (int x in new[] { 2, 4, 6 }) TapAt(x, 0);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_won_level_bursts_the_chips_of_its_kind_and_the_shower_before_the_popup_unless_motion_is_reduced(bool reduced)
    {
        Launch(Pair, 2);
        // The second of the pair, whose win opens the popup.
        Record.minigame_catjam_levelIndex = 2;
        Controller.LoadLevel(2);
        Assert.True(host.RunUntil(() => Ready, 5f));
        ComfortSettings.ReducedMotion = reduced;
        BlockType kind = BlockAt(2, 0).BlockType;
        TapTriple();
        Assert.True(host.RunUntil(() => Record.minigame_catjam_levelIndex == 3, 5f), "the level was not won");

        // The win is recorded, and saved at the end of that frame, before anything is shown.
        GameData saved = JsonUtility.FromJson<GameData>(Prefs.GetString(DataManager.SaveKey, "{}"));
        Assert.Equal(3, saved.minigame_catjam_levelIndex);
        Assert.Equal(5, saved.catjamDiamondsPending);

        int chips = Effects.chips.TryGetValue(kind, out ParticleSystem own) ? own.particleCount : 0;
        int shower = Effects.winShower.Sum(s => s.particleCount);
        if (reduced)
        {
            Assert.Equal(0, chips + shower + Effects.sparkles.particleCount + Effects.dust.particleCount);
            Assert.True(UIManager.Instance.PopupWinBlockjam.IsShowing);
            Assert.False(UIManager.Instance.PopupWinBlockjam.sunrayHolderTf.gameObject.ActiveSelf);
            return;
        }
        Assert.True(chips > 0, "the leaving blocks burst no chips of their kind");
        Assert.Equal(BlockJamArt.Cube(kind), own.sprite);
        Assert.True(shower > 0, "the won level showered nothing");
        Assert.Null(UIManager.Instance.PopupWinBlockjam);
        host.Advance(BlockJamEffects.WinShowSeconds + 0.1f);
        Assert.True(UIManager.Instance.PopupWinBlockjam.IsShowing);
        Assert.Equal("+5", UIManager.Instance.PopupWinBlockjam.diamondReward_tmp.text);
    }
}
