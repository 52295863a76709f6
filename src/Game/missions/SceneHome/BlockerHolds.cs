namespace Mission.SceneHome
{
    /// <summary>
    /// The block requests one animation holds on the screen manager's input blocker, counted so that a rebuild in the
    /// middle of an animation gives back every request it still holds and no more.
    /// </summary>
    public sealed class BlockerHolds
    {
        private int held;

        /// <summary>Requests this owner holds now.</summary>
        public int Held => held;

        public void Raise()
        {
            held++;
            if (UIManager.InstanceExisted()) UIManager.Instance.SetActiveUIBlocker(true);
        }

        public void Release()
        {
            if (held == 0) return;
            held--;
            if (UIManager.InstanceExisted()) UIManager.Instance.SetActiveUIBlocker(false);
        }

        public void ReleaseAll()
        {
            while (held > 0) Release();
        }
    }
}
