using System.Collections;
using Engine;

/// <summary>
/// The game's gateway to analytics (events with typed parameters, user properties, the crash report) and to remote
/// configuration. One instance for the whole run, reached through <see cref="Instance"/>; a second one destroys its
/// object. Events go out only in release builds (<see cref="BuildKind"/>); in development builds the calls still
/// happen and nothing is sent.
/// </summary>
public sealed partial class FirebaseManager : Behaviour
{
    private volatile bool isFirebaseReady;

    /// <summary>The live instance, or null before it is made.</summary>
    public static FirebaseManager Instance => SoleInstance<FirebaseManager>.Current;

    /// <summary>Set by the dependency check (from its worker thread) once analytics can be used.</summary>
    public bool IsFirebaseReady => isFirebaseReady;

    /// <summary>The dependency check with its answer's handling, once started; it ends on a worker thread.</summary>
    public Task DependencyCheck { get; private set; }

    private static AnalyticsService Service => AnalyticsService.Current;

    protected override void Awake()
    {
        if (!SoleInstance<FirebaseManager>.Claim(this)) return;
        DontDestroyOnLoad(gameObject);
    }

    /// <summary>Runs the dependency check, waits until analytics is ready, then sets the user properties.</summary>
    public void Initialize() => StartCoroutine(InitializeRoutine());

    private IEnumerator InitializeRoutine()
    {
        CheckFirebase();
        yield return new WaitUntil(() => IsFirebaseReady);
        SetUserProperties();
    }

    /// <summary>
    /// Asks the analytics back end to check its dependencies. The answer arrives on a worker thread and only makes the
    /// back end's app, switches on the crash report, sets the log level and raises <see cref="IsFirebaseReady"/>.
    /// </summary>
    public void CheckFirebase()
    {
        World world = World.Current;
        string dataFolder = Application.persistentDataPath;
        AnalyticsService service = Service;
        try
        {
            DependencyCheck = service.CheckAndFixDependenciesAsync().ContinueWith(task =>
            {
                try
                {
                    DependencyStatus status = task.Result;
                    if (status != DependencyStatus.Available)
                    {
                        world.Log.Write(LogLevel.Error, $"Could not resolve all analytics dependencies: {status}");
                        return;
                    }
                    service.CreateDefaultApp();
                    CrashReporter.ReportUncaughtExceptionsAsFatal(dataFolder);
                    service.LogLevel = "Debug";
                    world.Log.Write(LogLevel.Info, "Analytics log level: " + service.LogLevel);
                    isFirebaseReady = true;
                }
                catch (Exception e)
                {
                    world.Log.Write(LogLevel.Error, "FirebaseManager Exception - CheckFirebase: " + (e.InnerException ?? e).Message);
                }
            }, TaskScheduler.Default);
        }
        catch (Exception e)
        {
            Debug.LogError("FirebaseManager Exception - CheckFirebase: " + e);
        }
    }

    /// <summary>The user properties "days_played" and "total_session" from the player record (release builds only).</summary>
    public void SetUserProperties()
    {
        if (!BuildKind.IsRelease) return;
        try
        {
            GameData data = DataManager.InstanceExisted() ? DataManager.Instance.gameData : null;
            if (data is null) throw new InvalidOperationException("the player record is not loaded");
            SetProperty("days_played", data.daysPlayed);
            SetProperty("total_session", data.totalSession);
        }
        catch (Exception e)
        {
            Debug.LogError(string.Format("FirebaseManager Exception - SetUserProperties: {0}", e));
        }
    }

    /// <summary>Sets one user property from the value's text form.</summary>
    public void SetProperty(string key, object value)
    {
        try
        {
            Service.SetUserProperty(key, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture));
        }
        catch (Exception)
        {
            Debug.LogError("FirebaseManager - SetProperty: " + key);
        }
    }

    /// <summary>Sends an event with its parameters in order (release builds only).</summary>
    public void LogEvent(string eventName, params EventParameter[] parameters)
    {
        if (!BuildKind.IsRelease) return;
        Service.LogEvent(eventName, parameters);
    }

    public void LogEvent(string eventName) => LogEvent(eventName, Array.Empty<EventParameter>());
}
