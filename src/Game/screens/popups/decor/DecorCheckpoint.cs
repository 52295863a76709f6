using Engine;

/// <summary>A checkpoint marker on the decor popup's bar: a gift until the bar reaches it, a tick after.</summary>
public sealed class DecorCheckpoint : Behaviour
{
    public GameObject receivedIconObj, notReceivedIconObj;
    public float myCheckpointProgress;

    public void Init(float checkpointProgress, float currentProgress)
    {
        myCheckpointProgress = checkpointProgress;
        UpdateState(currentProgress);
    }

    public void UpdateState(float currentProgress)
    {
        bool reached = currentProgress > myCheckpointProgress || Mathf.Approximately(currentProgress, myCheckpointProgress);
        if (receivedIconObj) receivedIconObj.SetActive(reached);
        if (notReceivedIconObj) notReceivedIconObj.SetActive(!reached);
    }
}
