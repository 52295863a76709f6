using Engine;

namespace Mission.SceneHome
{
    /// <summary>What the home mission panel reports to analytics.</summary>
    public interface IMissionServices
    {
        /// <summary>The "mission" event: the index of the mission just completed.</summary>
        void MissionComplete(int marker);
    }

    /// <summary>The mission panel's services of the current world.</summary>
    public static class MissionServices
    {
        private sealed class Holder { public IMissionServices value; }
        private static readonly WorldLocal<Holder> holder = new(() => new Holder());

        /// <summary>The gateway the panel talks to; tests may install their own.</summary>
        public static IMissionServices Current
        {
            get => holder.Value.value ??= new GatewayMissionServices();
            set => holder.Value.value = value;
        }
    }

    /// <summary>The mission events through the analytics manager.</summary>
    public sealed class GatewayMissionServices : IMissionServices
    {
        public void MissionComplete(int marker) => FirebaseManager.Instance?.MissionComplete(marker);
    }
}
