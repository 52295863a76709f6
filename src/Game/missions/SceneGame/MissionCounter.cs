using Engine;

namespace Mission.SceneGame
{
    /// <summary>
    /// A counter that follows the board's events while it is shown: it adds its listeners when enabled and
    /// removes them when disabled, if the board still exists.
    /// </summary>
    public abstract class MissionCounter : Behaviour
    {
        protected override void OnEnable()
        {
            CoreManager board = CoreManager.Instance;
            board.OnLevelStarted += CoreManager_OnLevelStarted;
            board.OnMatched += CoreManager_OnMatched;
            board.OnCardPlacing += CoreManager_OnCardPlacing;
        }

        protected override void OnDisable()
        {
            if (!CoreManager.InstanceExisted()) return;
            CoreManager board = CoreManager.Instance;
            board.OnLevelStarted -= CoreManager_OnLevelStarted;
            board.OnMatched -= CoreManager_OnMatched;
            board.OnCardPlacing -= CoreManager_OnCardPlacing;
        }

        protected virtual void CoreManager_OnLevelStarted(int matchAmount) { }
        protected virtual void CoreManager_OnMatched(int cardId) { }
        protected virtual void CoreManager_OnCardPlacing(bool isGold, Card card) { }

        /// <summary>Shows a count: the done tick at 0 or below, the number otherwise.</summary>
        protected static void ShowCount(int value, GameObject doneObject, Label amountLabel)
        {
            bool done = value <= 0;
            if (doneObject) doneObject.SetActive(done);
            if (!amountLabel) return;
            amountLabel.gameObject.SetActive(!done);
            amountLabel.text = value.ToString();
        }
    }
}
