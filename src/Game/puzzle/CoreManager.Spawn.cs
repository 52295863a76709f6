using System.Collections;
using System.Collections.Generic;
using Engine;
using Levels;
using Levels.Dealing;

/// <summary>
/// Spawning: the level is dealt by the shared dealing code (rotations, gold places, kind draws from each place's
/// neighbourhood, question marks), exactly as the level tools deal it, and laid out here one place per short
/// wait, then marked, scaled to fit and announced.
/// </summary>
public partial class CoreManager
{
    public const float PLACE_INTERVAL = 0.01f;
    public const float MARK_DELAY = 0.02f;

    private float maxX, maxY;
    private readonly List<BoxCollider2D> scanHits = new(16);

    /// <summary>Spawns the prepared level over the following frames; answers at once.</summary>
    public void SpawnLevel(LevelData levelData)
    {
        Mission.SceneGame.MissionController.Instance.Initialize();
        if (!LevelManager.Instance.TryDealBoard(levelData, out DealtBoard board, out string error))
        {
            BoardScreens.ShowLevelError(error);
            return;
        }
        StartCoroutine(SpawnRoutine(levelData, board));
    }

    private IEnumerator SpawnRoutine(LevelData levelData, DealtBoard board)
    {
        maxX = 0;
        maxY = 0;
        isWin = false;
        cardHolder.localScale = Vector3.one;
        InputHandler.Instance.SetActiveBlock(true);

        List<DealtTile> tiles = board.tiles;
        for (int first = 0; first < tiles.Count;)
        {
            int top = first;
            while (tiles[top].stackDepth != 0) top++;
            LayPlace(tiles, first, top, board);
            first = top + 1;
            yield return new WaitForSeconds(PLACE_INTERVAL);
        }
        yield return new WaitForSeconds(MARK_DELAY);

        // The board list holds the tiles in the order they were dealt.
        for (int i = 0; i < tiles.Count && i < onBoardCards.Count; i++)
            if (tiles[i].isGold) onBoardCards[i].SetGold();
        for (int i = 0; i < tiles.Count && i < onBoardCards.Count; i++)
            if (tiles[i].isMystery) onBoardCards[i].SetMystery();
        Finish(levelData);
    }

    /// <summary>Lays one place: its own tile with the tiles stacked under it (listed deepest first, as dealt).</summary>
    private void LayPlace(List<DealtTile> tiles, int first, int top, DealtBoard board)
    {
        DealtTile placed = tiles[top];
        maxX = System.MathF.Max(maxX, placed.matrixPos.x);
        maxY = System.MathF.Max(maxY, placed.matrixPos.y);

        int nextClone = top - 1;
        Card card = Cards.InstantiateCard(placed.kind, cardHolder);
        card.SetupPositionAndLayer(placed.localPosition, placed.sortingOrder, top - first, placed.layerAmount, () => tiles[nextClone--].kind);
        onBoardCards.Add(card);
        if (placed.isChainLock)
        {
            card.SetChainLock();
            chainLockCards.Add(card);
        }
        if (placed.isTutorial) tutorialCards.Add(card);
    }

    private void Finish(LevelData levelData)
    {
        scale = BoardGeometry.BoardScale(maxX, maxY);
        cardHolder.localScale *= scale;
        removeCenter.localScale *= scale;
        RaiseLevelStarted(levelData.GetCardAmountIncludeClone() / 3);
        GameManager.Instance.FadeOutAnimation(() =>
        {
            InputHandler.Instance.SetActiveBlock(false);
            CheckStartPlayTutorial();
        });
    }

    /// <summary>
    /// Counts the tiles by kind in a box of two by two tiles around a place under the board holder (the board
    /// holder has scale 1 while tiles are laid, so local and world offsets agree).
    /// </summary>
    public Dictionary<int, int> ScanCardAround(Vector3 cardLocalPos)
    {
        var around = new Dictionary<int, int>();
        Vector3 centre = cardHolder.position + cardLocalPos;
        Vector3 step = GameConstants.SNAP_VALUE;
        scanHits.Clear();
        PhysicsWorld2D.Current.OverlapBox(centre, new Vector2(4 * step.x, 4 * step.y), 0f, GameConstants.CARD_LAYER_MASK, scanHits);
        foreach (BoxCollider2D hit in scanHits)
            if (hit.TryGetComponent(out Card card))
                around[card.CardId] = around.TryGetValue(card.CardId, out int n) ? n + 1 : 1;
        return around;
    }
}
