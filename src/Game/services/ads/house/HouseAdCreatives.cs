/*
 * Defines the house advertisements as fixed records and picks the next one to show. Each record
 * carries its texts, colours, pictures, the scenes it must stay out of, a usefulness test and,
 * where there is one, an action leading to the feature. NextFor walks the shared list from a turn
 * counter that the caller owns and passes by reference, so separate callers can rotate
 * independently. The usefulness tests are stored as delegates and run at each pick, so the answer
 * follows the player's current state.
 */
using Engine;

/// <summary>The house advertisements: the game's own features, drawn from the packaged art.</summary>
public static class HouseAdCreatives
{
    /// <summary>
    /// Screens holds enum member names, and Advertises compares them exactly, so the scene name
    /// passed to NextFor must be spelled like the Scene member. Offsets are from the stage centre:
    /// the first picture's left edge, before its tilt, is -150 - 540 / 2 = -420, inside the
    /// 900-wide stage's -450.
    /// </summary>
    public static readonly HouseAdCreative Decorate = new("decorate_home",
        "housead.decorate.title", "housead.decorate.text", "common.play_now",
        "art/ui/backgrounds/bg_0.png", ThemePalette.Orange, ThemePalette.OrangeInk,
        [
            new("art/decor/living_room/preview.png", new Vector2(-150f, 40f), new Vector2(540f, 600f), -4f),
            new("art/decor/bedroom/preview.png", new Vector2(190f, -20f), new Vector2(450f, 500f), 5f),
            new("art/cat/preview/cat_1.png", new Vector2(250f, -250f), new Vector2(300f, 300f)),
        ]) { Screens = [nameof(Scene.Home)], IsUseful = HouseAdDestinations.CanDecorate, Follow = HouseAdDestinations.OpenRooms };

    /// <summary>
    /// The four blocks are 170 wide and 170 apart, so they form one unbroken row from -340 to 340;
    /// changing their size means changing the offsets too.
    /// </summary>
    public static readonly HouseAdCreative Minigames = new("try_minigames",
        "housead.minigames.title", "housead.minigames.text", "common.play_now",
        "art/ui/backgrounds/bg_1.png", ThemePalette.Blue, ThemePalette.BlueInk,
        [
            new("art/ui/minigame/sort/card_0.png", new Vector2(-200f, 120f), new Vector2(240f, 330f), 12f),
            new("art/ui/minigame/sort/card_3.png", new Vector2(0f, 160f), new Vector2(240f, 330f), 0f),
            new("art/ui/minigame/sort/card_7.png", new Vector2(200f, 120f), new Vector2(240f, 330f), -12f),
            new("art/ui/minigame/blockjam/block_red.png", new Vector2(-255f, -210f), new Vector2(170f, 170f)),
            new("art/ui/minigame/blockjam/block_yellow.png", new Vector2(-85f, -210f), new Vector2(170f, 170f)),
            new("art/ui/minigame/blockjam/block_teal.png", new Vector2(85f, -210f), new Vector2(170f, 170f)),
            new("art/ui/minigame/blockjam/block_purple.png", new Vector2(255f, -210f), new Vector2(170f, 170f)),
        ])
    {
        // Either minigame's scene rules the ad out, since it advertises both.
        Screens = [nameof(Scene.Sort_Minigame), nameof(Scene.BlockJam_Minigame)],
        IsUseful = HouseAdDestinations.CanPlayMinigame, Follow = HouseAdDestinations.OpenMinigames,
    };

    /// <summary>
    /// Follow is left null: this ad has no way to its feature from the home screen, so code using
    /// Follow must allow for null.
    /// </summary>
    public static readonly HouseAdCreative Cats = new("meet_cats",
        "housead.cats.title", "housead.cats.text", "housead.cats.action",
        "art/ui/backgrounds/bg_2.png", ThemePalette.Green, ThemePalette.GreenInk,
        [
            new("art/cat/preview/cat_3.png", new Vector2(-250f, -40f), new Vector2(330f, 330f)),
            new("art/cat/preview/cat_0.png", new Vector2(0f, 60f), new Vector2(420f, 420f)),
            new("art/cat/preview/cat_5.png", new Vector2(250f, -40f), new Vector2(330f, 330f)),
        ]) { Screens = [nameof(Scene.SelectCat)], IsUseful = HouseAdDestinations.CanChooseCat };

    /// <summary>
    /// No Screens are given, so no scene rules this ad out; only CanSpin does. The pointer spans
    /// 247 to 393 in height and so overlaps the wheel's top edge at 310.
    /// </summary>
    public static readonly HouseAdCreative LuckySpin = new("lucky_spin",
        "housead.spin.title", "housead.spin.text", "housead.spin.action",
        "art/ui/backgrounds/bg_0.png", ThemePalette.Green, ThemePalette.GreenInk,
        [
            new("art/ui/spin/wheel.png", new Vector2(0f, 0f), new Vector2(620f, 620f)),
            new("art/ui/spin/wheel_pointer.png", new Vector2(0f, 320f), new Vector2(110f, 146f)),
            new("art/ui/coin_large.png", new Vector2(-340f, -260f), new Vector2(200f, 200f)),
            new("art/ui/diamond_medium.png", new Vector2(340f, -260f), new Vector2(200f, 200f)),
        ]) { IsUseful = HouseAdDestinations.CanSpin, Follow = HouseAdDestinations.OpenSpin };

    /// <summary>Every house advertisement, in the order the network rotates through them.</summary>
    public static readonly HouseAdCreative[] All = [Decorate, Minigames, Cats, LuckySpin];

    /// <summary>The next advertisement of the rotation, moving <paramref name="turn"/> on, that does not advertise the
    /// scene named <paramref name="sceneName"/> and is of use to the player now. With none of use, a full-screen ad
    /// (<paramref name="usefulOnly"/> false) takes the next that is not about this scene; a banner takes none (null).</summary>
    public static HouseAdCreative NextFor(string sceneName, ref int turn, bool usefulOnly = false)
    {
        // The turn must not be negative, or the remainder below could give a negative index. It is
        // changed only when an ad is picked, so a banner that gets null keeps its place.
        int start = turn;
        for (int tries = 0; tries < All.Length; tries++)
        {
            HouseAdCreative candidate = All[(start + tries) % All.Length];
            if (candidate.Advertises(sceneName) || !candidate.IsUseful()) continue;
            // The turn moves past the skipped ads as well. With four ads and turn 3, if index 3 is
            // skipped and index 0 chosen, turn becomes 5 and the next search starts at index 1.
            turn = start + tries + 1;
            return candidate;
        }
        if (usefulOnly) return null;
        // Second pass for full-screen ads, which must show something: usefulness is ignored and
        // only the scene still counts. Here the turn advances with each ad tried.
        for (int tries = 0; tries < All.Length; tries++)
        {
            HouseAdCreative candidate = All[turn++ % All.Length];
            if (!candidate.Advertises(sceneName)) return candidate;
        }
        // Reached only if every ad advertises this scene; it returns the last one tried.
        // LuckySpin, which names no scene, keeps the present list from getting here.
        return All[(turn - 1) % All.Length];
    }

    /// <summary>The most pictures any advertisement has: the views keep that many picture places.</summary>
    public static int MaxPictures => All.Max(c => c.Pictures.Length);
}
