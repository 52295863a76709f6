using System;
using System.Collections.Generic;
using Engine;
using Tamber.Singleton;

/// <summary>
/// The board controller of the game scene: it owns every list of tiles, spawns the level, runs the tray and
/// matching, and announces the course of the level through its five events. Its concerns live in the partial
/// files beside this one (spawning, tray, matching, outcome, tutorial, remove area).
/// </summary>
public partial class CoreManager : SingletonMB<CoreManager>
{
    public const float MAX_CARD_HOLDER_SCALE = Levels.Dealing.BoardGeometry.MAX_CARD_HOLDER_SCALE;
    /// <summary>Screens narrower than this aspect (width over height) shrink the tray with their width.</summary>
    public const float TABLE_SCALE_ASPECT = 0.5625f;
    public const float TABLE_SCALE_PER_ASPECT = 0.8888889f;

    public Transform cardHolder;
    public Transform removeCenter;
    public Transform trayCenter;
    /// <summary>Size in cells (two grid steps each) of the board's and the remove area's guide plates.</summary>
    public Vector2 cardHolderSize;
    public Vector2 removeSize;
    public float scale = 1f;
    public bool isWin;
    /// <summary>The last loss came from the countdown running out (cleared by a revive).</summary>
    public bool isTimeOut;

    public List<Card> onBoardCards = new();
    public List<Card> chainLockCards = new();
    public List<Card> tutorialCards = new();
    public List<Card> onTrayCards = new();
    public List<Card> cachedThreeCards = new();

    public Template<FlyKey> flyKeyTemplate;

    public int ReviveByCoinTime;
    public int ReviveByAdTime;
    public int ReviveTime => ReviveByCoinTime + ReviveByAdTime;
    public int maxSlot = DEFAULT_SLOTS;
    public Card cardToUndo;

    public const int DEFAULT_SLOTS = 7;
    public const int EXTRA_SLOTS = 8;

    /// <summary>The saved player record.</summary>
    public GameData gameData;

    /// <summary>A revive has let play go on (last step of the revive).</summary>
    public event Action OnRevived;
    /// <summary>The level ended: true for a win.</summary>
    public event Action<bool> OnLevelStopped;
    /// <summary>The board is laid out; the argument is the number of triples in the level.</summary>
    public event Action<int> OnLevelStarted;
    /// <summary>A triple of the given kind was matched.</summary>
    public event Action<int> OnMatched;
    /// <summary>A tile was tapped: whether it was gold at that moment, and the tile.</summary>
    public event Action<bool, Card> OnCardPlacing;

    /// <summary>The tile catalogue the tiles are made from.</summary>
    public CardDataWrapperSo Cards => DataManager.Instance.CardDataWrapperSo;

    protected override void Awake()
    {
        gameData = DataManager.Instance.gameData;
    }

    protected override void Start()
    {
        BoardScreens.SetupGamePosition(trayCenter, removeCenter);
        if (gameData.levelIndex > 1) DataManager.Instance.CheckExecutingQuest(DailyQuestType.Play_Normal_Level, 0, 1);
    }

    protected override void OnApplicationQuit()
    {
        if (onBoardCards.Count == 0) return;
        gameData.normalMissionCollecting = 0;
        gameData.goldMissionCollecting = 0;
        DataManager.Instance.SaveData();
    }

    /// <summary>Scale of tiles in the tray: the table scale, smaller on screens narrower than 9:16.</summary>
    public static float GetDynamicTableScale()
    {
        float aspect = Screen.height > 0 ? Screen.width / (float)Screen.height : 1f;
        return aspect < TABLE_SCALE_ASPECT ? aspect * TABLE_SCALE_PER_ASPECT : GameConstants.SCALE_TABLE;
    }

    /// <summary>Lists an extra stacked tile on the board.</summary>
    public void AddActiveCard(Card card) => onBoardCards.Add(card);

    /// <summary>Destroys every tile of the board and the tray that still exists and empties the lists.</summary>
    public void DespawnAllCard()
    {
        foreach (Card card in onBoardCards) if (card) Destroy(card.gameObject);
        foreach (Card card in onTrayCards) if (card) Destroy(card.gameObject);
        onBoardCards.Clear();
        onTrayCards.Clear();
        removeCards.Clear();
        cachedThreeCards.Clear();
    }

    /// <summary>Gives the tray its eighth slot.</summary>
    public void OnUnlockSlot() => maxSlot = EXTRA_SLOTS;

    private void RaiseLevelStarted(int triples) => OnLevelStarted?.Invoke(triples);
    private void RaiseLevelStopped(bool win) => OnLevelStopped?.Invoke(win);
    private void RaiseMatched(int cardId)
    {
        DataManager.Instance.AddFoundCard(cardId);
        OnMatched?.Invoke(cardId);
    }
    private void RaiseCardPlacing(bool isGold, Card card) => OnCardPlacing?.Invoke(isGold, card);

    /// <summary>Tells the revive's listeners that play goes on.</summary>
    public void RaiseRevived() => OnRevived?.Invoke();
}
