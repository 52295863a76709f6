using System.Collections;
using Engine;

public sealed partial class GameManager
{
    /// <summary>Seconds between two looks at the network.</summary>
    public const float InternetCheckInterval = 0.2f;

    private Coroutine internetWatch;

    /// <summary>True when the device reports any kind of network reachability.</summary>
    public bool IsInternetAvailable() => Application.internetReachability != NetworkReachability.NotReachable;

    /// <summary>Watches the network for the rest of the run, opening the no-internet popup while it is gone.</summary>
    public void StartCheckInternet()
    {
        if (internetWatch is { IsDone: false }) return;
        internetWatch = StartCoroutine(CheckInternetRoutine());
    }

    private IEnumerator CheckInternetRoutine()
    {
        var interval = new WaitForSecondsRealtime(InternetCheckInterval);
        while (true)
        {
            yield return interval;
            CheckInternet();
        }
    }

    private void CheckInternet()
    {
        // A scene without a popup manager has no popup to show; asking for the instance would make an empty one.
        if (!UIManager.InstanceExisted()) return;
        UIManager ui = UIManager.Instance;
        bool showing = FormPopupUtils.IsPopupOpening(ui.PopupNoInternet);
        if (IsInternetAvailable())
        {
            if (showing) ui.PopupNoInternet.Close(null);
        }
        else if (!showing) ui.OpenPopupNoInternet();
    }
}
