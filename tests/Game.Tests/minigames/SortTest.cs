using Engine;
using Game.Tests.Flow;
using Game.Tests.Screens;

namespace Game.Tests.Minigames;

/// <summary>The real sort minigame scene after start-up, with ads the test answers and tables the test lays out.</summary>
public abstract class SortTest : FlowTest
{
    internal readonly RecordingScreenServices screens = new();

    protected MinigameManager Manager => MinigameManager.Instance;
    protected MinigameLevelController Levels => MinigameLevelController.Instance;
    protected FormMinigame Form => UIManager.Instance.FormMinigameSort;
    protected GameData Record => DataManager.Instance.gameData;
    protected CardHolder Holder(int i) => Levels.CardHolders[i];
    protected CardCollector Collector(int i) => Manager.Collectors[i];

    /// <summary>Starts a returning player with these record fields and enters the sort scene.</summary>
    protected void EnterSort(string fields = ",\"minigame_sort_levelIndex\":1")
    {
        SaveRecord("\"isSelectCat\":false,\"levelIndex\":2" + fields);
        LaunchToFirstScene();
        ScreenServices.Current = screens;
        host.Advance(1f);
        Game.ChangeScene(Scene.Sort_Minigame);
        Assert.True(host.RunUntil(() => world.ActiveScene.name == nameof(Scene.Sort_Minigame), 5f));
        host.Advance(1.5f);
    }

    /// <summary>Clears the table and lays out stacks "kind x count" on holders (and collectors as c0, c1, c2).</summary>
    protected void Lay(params (string place, (int kind, int count)[] stacks)[] layout)
    {
        foreach (CardHolder h in Levels.CardHolders.Concat(Manager.Collectors))
        {
            foreach (CardStack s in h.CardStackList) foreach (SortingCard c in s.CardList) EngineObject.Destroy(c.gameObject);
            h.CardStackList = new List<CardStack>();
            h.IsActive = true;
            h.gameObject.SetActive(true);
        }
        host.Step(1);
        foreach ((string place, (int kind, int count)[] stacks) in layout)
        {
            CardHolder h = Place(place);
            h.CardStackList = stacks.Select(s => new CardStack { CardType = s.kind, Amount = s.count }).ToList();
            h.GenerateCards();
        }
        Levels.MoveHistory.Clear();
        Manager.ChangeMinigamestate(MinigameState.Playing);
    }

    protected CardHolder Place(string place) => place[0] == 'c' ? Collector(place[1] - '0') : Holder(int.Parse(place));

    /// <summary>The holder's stacks as "kind x count" from the bottom, e.g. "0x3 1x2".</summary>
    protected static string Stacks(CardHolder h) => string.Join(" ", h.CardStackList.Select(s => $"{s.CardType}x{s.CardList.Count}"));

    /// <summary>Lifts one holder's top stack and drops it on another, then lets every card land.</summary>
    protected void Move(string from, string to)
    {
        Manager.Tap(Place(from));
        Manager.Tap(Place(to));
        Settle();
    }

    protected void Settle() => host.Advance(1.2f);
}
