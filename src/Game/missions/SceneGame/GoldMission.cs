using Engine;
using MemberPool = Tamber.ObjectPooling.Version1.SimplePool;

namespace Mission.SceneGame
{
    /// <summary>
    /// Gold tiles picked in this level. The record's pending count rises at the pick; the shown count when the
    /// flying gold tile reaches the counter.
    /// </summary>
    public class GoldMission : MissionCounter
    {
        public Template<FlyGoldTile> flyGoldTileTemplate;
        /// <summary>Where the flying gold tiles go.</summary>
        public Transform counterTransform;
        public GameData gameData;
        public Label amountTmp;

        public int CurrentGoldAmount { get; private set; }

        protected override void Awake() => gameData = DataManager.Instance.gameData;

        protected override void CoreManager_OnCardPlacing(bool isGold, Card card)
        {
            if (!isGold) return;
            gameData.goldMissionCollecting += 1;
            Vector3 target = counterTransform ? counterTransform.position : transform.position;
            Vector3 from = card.transform.position;
            FlyGoldTile flying = MemberPool.Spawn<FlyGoldTile>(flyGoldTileTemplate, new Vector3(from.x, from.y, target.z), Vector3.zero);
            flying.ShowPicture(DataManager.Instance.GetCardData(card.CardId)?.goldSprites is { Length: > 0 } gold ? gold[0] : null);
            flying.StartFlying(target, () =>
            {
                CurrentGoldAmount += 1;
                if (amountTmp) amountTmp.text = CurrentGoldAmount.ToString();
                MemberPool.Despawn(flying);
            });
        }
    }
}
