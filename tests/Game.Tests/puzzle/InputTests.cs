/*
 * Checks which taps reach a tile: none while the screen is blocked or a popup is open, the upper
 * tile where two overlap, and only a nudge for a covered one. Each test builds a small level,
 * launches it at level index 2 and taps through the host, then reads the tray, coverAmount and the
 * tiles' pictures.
 */
using Engine;
using static Game.Tests.Levels.LevelFixtures;
using static Game.Tests.Puzzle.BoardFixtures;

namespace Game.Tests.Puzzle;

public sealed class InputTests : BoardTest
{
    [Fact]
    public void Taps_wait_while_the_screen_blocker_is_up_or_a_popup_is_open()
    {
        NewWorld();
        UseLevels(OpenRows(P, Q));
        Launch(2, Missions());
        Card card = OpenOfKind(P);

        UIManager.Instance.SetActiveUIBlocker(true);
        Tap(card);
        Assert.Empty(Board.onTrayCards);
        UIManager.Instance.SetActiveUIBlocker(false);

        // An active object under canvasPopupTransform is enough to hold taps back, with no popup
        // component on it; making it inactive frees them again.
        var popup = GameObject.CreateUI("SomePopup", UIManager.Instance.canvasPopupTransform);
        Tap(card);
        Assert.Empty(Board.onTrayCards);
        popup.SetActive(false);

        Tap(card);
        Assert.Equal([card], Board.onTrayCards);
    }

    [Fact]
    public void A_covered_tile_stays_grey_until_both_tiles_over_it_are_picked_and_a_tap_on_it_reaches_the_tile_above()
    {
        NewWorld();
        UseLevels(Level(Layer(Place(0, 0, 1, kind: P)), Layer(Place(-1, 1, 2, kind: P), Place(1, 1, 2, kind: P))));
        Launch(2, Missions());
        Card under = Board.onBoardCards.Single(c => c.SortingOrder == 1);
        // Places keep their layer order on the board, so over[0] is the tile at x -1, the one a
        // tap slightly left of centre must pick.
        List<Card> over = Board.onBoardCards.Where(c => c.SortingOrder == 2).ToList();
        Assert.Equal(2, under.coverAmount);

        // A tap where the lower tile shows picks the open tile that lies over that point.
        host.TapWorld(under.transform.position + new Vector3(-0.05f, 0, 0));
        host.Step(2);
        Assert.Equal([over[0]], Board.onTrayCards);
        Assert.Equal(1, under.coverAmount);
        Assert.Equal(Card.COVERED_COLOR, under.itemSpriteRenderer.color);

        Tap(over[1]);
        Assert.Equal(0, under.coverAmount);
        Assert.Equal(Color.white, under.itemSpriteRenderer.color);
    }

    [Fact]
    public void A_tap_on_a_covered_tile_only_shakes_its_pictures_with_a_soft_bump()
    {
        NewWorld();
        UseLevels(Level(Layer(Place(0, 0, 1, kind: P), Place(4, 0, 1, kind: P), Place(-4, 0, 1, kind: P), Place(4, 4, 1, kind: Q), Place(-4, 4, 1, kind: Q)),
            Layer(Place(1, 1, 2, kind: Q))));
        Launch(2, Missions());
        var backend = (RecordingAudioBackend)Engine.Audio.Backend;
        Card under = Board.onBoardCards.Single(c => c.coverAmount == 1);
        Transform face = under.cardSpriteRenderer.transform;
        // Two positions are kept because the shake may move only the picture: face shifts and
        // comes back, while the tile itself must not move.
        Vector3 rest = face.localPosition, place = under.transform.position;

        Rect area = under.boxCollider.bounds; // the tile over it covers its upper right
        host.TapWorld(new Vector3(area.xMin + 0.2f * area.width, area.yMin + 0.2f * area.height, 0f));
        host.Step(2);
        // 0.05 seconds falls inside the shake, so the picture is off its rest position; the later
        // half second outlasts it.
        host.Advance(0.05f);

        Assert.Empty(Board.onTrayCards);
        Assert.Contains(nameof(Sound.Nudge), backend.Played);
        Assert.NotEqual(rest.x, face.localPosition.x);
        host.Advance(0.5f);
        Assert.Equal(rest, face.localPosition);
        Assert.Equal(place, under.transform.position);
        Assert.Equal(1, under.coverAmount);
    }
}
