/*
 * Puts the analytics start-up check through three outcomes: ready, a data folder that cannot be
 * written, and an endpoint setting that is refused. Each test prepares the disk or the preferences
 * first, builds the managers, calls Initialize and then steps the host until the flag or the log
 * shows the answer.
 */
using Engine;
using Engine.Tests.Services;

namespace Game.Tests.Services;

public sealed class DependencyCheckTests : ServicesTest
{
    [Fact]
    public void The_answer_arrives_from_a_worker_thread_and_start_up_polls_the_flag()
    {
        BuildManagers();
        Analytics.Initialize();
        // Initialize returns before the check has answered, so the flag is still false here and
        // turns true only during the frames stepped below.
        Assert.False(Analytics.IsFirebaseReady);

        Assert.True(host.StepUntil(() => Analytics.IsFirebaseReady));
        Assert.True(world.Log.Contains("Analytics log level: Debug"));
        Assert.True(AnalyticsService.Current.IsAppCreated);
    }

    [Fact]
    public void A_data_folder_that_takes_no_files_leaves_analytics_not_ready()
    {
        // The analytics folder's place is taken by a file, so nothing can be written under it.
        Directory.CreateDirectory(Application.persistentDataPath);
        File.WriteAllText(Path.Combine(Application.persistentDataPath, EventChannel.Folder), "");
        BuildManagers();
        Analytics.Initialize();

        Assert.True(host.StepUntil(() => world.Log.Contains("Could not resolve all analytics dependencies: UnavailableOther", LogLevel.Error)));
        // Another second of frames gives a late success the chance to show itself before its
        // absence is asserted.
        host.Advance(1f);
        Assert.False(Analytics.IsFirebaseReady);
        Assert.False(AnalyticsService.Current.IsAppCreated);
        Assert.DoesNotContain(world.Log.Entries, e => e.Message.StartsWith("Analytics log level", StringComparison.Ordinal));
    }

    [Fact]
    public void An_endpoint_setting_that_is_no_address_fails_the_check()
    {
        Prefs.SetString(AnalyticsService.Endpoint.StoreKey, "ftp:/nowhere");
        BuildManagers();
        Analytics.Initialize();

        Assert.True(host.StepUntil(() => world.Log.Contains("Could not resolve all analytics dependencies: UnavailableInvalid", LogLevel.Error)));
        Assert.False(Analytics.IsFirebaseReady);
    }
}
