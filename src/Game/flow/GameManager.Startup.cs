using System.Collections;
using Engine;

public sealed partial class GameManager
{
    private const int TimeFetchTimeoutSeconds = 3;
    /// <summary>How long start-up waits for analytics to report ready before it goes on without it.</summary>
    public const float AnalyticsReadyTimeoutSeconds = 5f;
    public const string AnalyticsNotReadyWarning = "Analytics did not report ready; starting without analytics.";

    private bool startupBegun, setUpMade;

    /// <summary>Parts of the run's set-up the loading scene leaves until its screen is drawn (the audio manager, the
    /// ad and analytics managers); start-up makes them behind that screen, one a frame.</summary>
    public Action[] setUpBehind = [];

    /// <summary>Runs the start-up sequence behind the loading screen, once.</summary>
    public void Initialize()
    {
        if (startupBegun) return;
        startupBegun = true;
        StartCoroutine(StartupRoutine());
    }

    private IEnumerator StartupRoutine()
    {
        // The loading screen is drawn first; everything else happens behind it.
        yield return null;
        StartCoroutine(MakeSetUpBehind());
        // A damaged packaged catalogue stops start-up on a screen that names it; the record is not touched.
        if (CatalogueCheck.FirstDamage() is CatalogueDamage damage)
        {
            PopupDamagedFiles.Show(damage);
            yield break;
        }
        DateTime loadStart = Application.DeviceNow;
        Tween.To(0f, 0.3f, 2f, SetLoadingProgress);
        bool timeFetched = false;
        timeFetcher.FetchTimeFromServer(TimeFetchTimeoutSeconds, time =>
        {
            startupTime = time;
            GameClock.Source = GetCurrentDateTime;
            timeFetched = true;
        });
        yield return new WaitForSeconds(2f);
        yield return new WaitUntil(() => timeFetched && setUpMade);

        DataManager.Instance.LoadData();
        AudioManager.Instance.Init();
        gameData = DataManager.Instance.gameData;
        AudioManager.Instance.PlayMusic(Music.Home);
        Tween.To(0.3f, 0.6f, 3f, SetLoadingProgress);

        yield return new WaitUntil(() => Services.ManagersExist);
        Services.InitializeAnalytics();
        float readyDeadline = Time.realtimeSinceStartup + AnalyticsReadyTimeoutSeconds;
        yield return new WaitUntil(() => Services.IsAnalyticsReady || Time.realtimeSinceStartup >= readyDeadline);
        if (!Services.IsAnalyticsReady) Debug.LogWarning(AnalyticsNotReadyWarning);

        Services.FetchRemoteConfig();
        yield return new WaitForSeconds(3f);
        Services.InitializeAds();

        Scene first = requestedFirstScene ?? FirstScene(gameData);
        ChangeScene(first, first != Scene.Game, p => SetLoadingProgress(p / 0.9f * 0.4f + 0.6f), () => OnFirstSceneLoaded(loadStart));
    }

    private IEnumerator MakeSetUpBehind()
    {
        foreach (Action part in setUpBehind)
        {
            yield return null;
            World.Current.Construct(part);
        }
        setUpMade = true;
    }

    /// <summary>The cat choice on the very first start, the first level while it is unplayed, else home.</summary>
    public static Scene FirstScene(GameData data)
    {
        if (data.isSelectCat) return Scene.SelectCat;
        return data.levelIndex == 0 ? Scene.Game : Scene.Home;
    }

    private void OnFirstSceneLoaded(DateTime loadStart)
    {
        StartCheckInternet();
        Services.ShowBanner();
        if (!gameData.isFirstLoad) return;
        Services.CheckpointPreLevel("first_load");
        if ((Application.DeviceNow - loadStart).TryConvertToSeconds(out int seconds)) Services.LoadTimeFirstLoad(seconds);
        gameData.isFirstLoad = false;
        DataManager.Instance.MarkDirty();
    }
}
