/*
 * Pins down when the engine calls a component's hooks, and what activation, destruction,
 * templates, scene loads and exceptions do to that order. Most tests attach a Probe, which writes
 * each hook call into its own log, then step the host and compare the log. Hooks caused by
 * AddComponent or SetActive appear at once, while Start, the updates and a deferred Destroy need a
 * frame.
 */
namespace Engine.Tests.Core;

public class LifecycleTests : WorldTest
{
    /// <summary>
    /// The label is written when the hook runs, so a log entry also shows whether the field had
    /// been set by then.
    /// </summary>
    private sealed class Probe : Behaviour
    {
        public readonly List<string> log = new();
        public string label = "p";
        protected internal override void Awake() => log.Add($"{label}:Awake");
        protected internal override void OnEnable() => log.Add($"{label}:OnEnable");
        protected internal override void Start() => log.Add($"{label}:Start");
        protected internal override void FixedUpdate() => log.Add($"{label}:FixedUpdate");
        protected internal override void Update() => log.Add($"{label}:Update");
        protected internal override void LateUpdate() => log.Add($"{label}:LateUpdate");
        protected internal override void OnDisable() => log.Add($"{label}:OnDisable");
        protected internal override void OnDestroy() => log.Add($"{label}:OnDestroy");
    }

    [Fact]
    public void HooksRunInEngineOrderAcrossEnableDisableDestroy()
    {
        var go = new GameObject("a");
        var p = go.AddComponent<Probe>();
        // Two frames show that Start comes once, before the first Update only.
        host.Step(2);
        go.SetActive(false);
        go.SetActive(true);
        p.enabled = false;
        p.enabled = true;
        // Destroy waits for the end of the frame. The object still counts as alive here and gets
        // one more Update and LateUpdate before OnDisable and OnDestroy.
        EngineObject.Destroy(go);
        Assert.True(go);
        host.Step();
        Assert.False(go);
        // FixedUpdate is left out because it follows its own 50 per second clock, not the frame
        // count.
        Assert.Equal(new[]
        {
            "p:Awake", "p:OnEnable",
            "p:Start", "p:Update", "p:LateUpdate",
            "p:Update", "p:LateUpdate",
            "p:OnDisable", "p:OnEnable", "p:OnDisable", "p:OnEnable",
            "p:Update", "p:LateUpdate", "p:OnDisable", "p:OnDestroy",
        }, p.log.Where(s => !s.EndsWith("FixedUpdate")));
    }

    [Fact]
    public void EndOfFrameSystemsRunAfterLateUpdatesEndOfFrameTasksAndDestroys()
    {
        var go = new GameObject("a");
        var p = go.AddComponent<Probe>();
        host.Step();
        p.log.Clear();
        // The end system is registered first yet must run last: the stage decides the order, not
        // the registration. The coroutine waiting for the end of the frame resumes in between,
        // before the destroy that would have ended it.
        world.AddSystem(FrameStage.EndOfFrame, 0, () => p.log.Add("end"));
        world.AddSystem(FrameStage.AfterLateUpdate, 0, () => p.log.Add("afterLate"));
        p.StartCoroutine(EndOfFrameTask(p.log));
        EngineObject.Destroy(go);
        host.Step();
        Assert.Equal(new[] { "p:Update", "p:LateUpdate", "afterLate", "task", "p:OnDisable", "p:OnDestroy", "end" },
            p.log.Where(s => !s.EndsWith("FixedUpdate")));
    }

    private static System.Collections.IEnumerator EndOfFrameTask(List<string> log)
    {
        yield return new WaitForEndOfFrame();
        log.Add("task");
    }

    [Fact]
    public void FixedUpdateRunsFiftyTimesASecondOfGameTime()
    {
        var p = new GameObject("a").AddComponent<Probe>();
        host.Advance(1f);
        Assert.InRange(p.log.Count(s => s == "p:FixedUpdate"), 49, 51);
        // With a time scale of 0 game time stands still, so a further second of host time adds no
        // fixed updates.
        world.Time.timeScale = 0;
        int before = p.log.Count(s => s == "p:FixedUpdate");
        host.Advance(1f);
        Assert.Equal(before, p.log.Count(s => s == "p:FixedUpdate"));
    }

    [Fact]
    public void ComponentOnInactiveObjectAwakensOnFirstActivationAndNeverGetsDestroyHookOtherwise()
    {
        var go = new GameObject("a");
        go.SetActive(false);
        var p = go.AddComponent<Probe>();
        Assert.Empty(p.log);
        go.SetActive(true);
        Assert.Equal(new[] { "p:Awake", "p:OnEnable" }, p.log);

        // This object is never active, so its component never awakens and gets no OnDestroy
        // either. Cleanup in OnDestroy can therefore count on Awake having run.
        var sleeper = new GameObject("b");
        sleeper.SetActive(false);
        var q = sleeper.AddComponent<Probe>();
        EngineObject.DestroyImmediate(sleeper);
        Assert.Empty(q.log);
    }

    [Fact]
    public void TemplateBuilderSetsFieldsBeforeCreatedHook()
    {
        string seen = null;
        // AddComponent does not run Awake while the builder is at work. What the builder sets is
        // in place when Awake comes, hence its own entry at index 0 and "built:Awake" at index 1.
        var template = new Template<Probe>("probe", parent =>
        {
            var g = new GameObject("probe");
            g.transform.SetParent(parent, false);
            var pr = g.AddComponent<Probe>();
            pr.label = "built";
            pr.log.Add("before-awake");
            return pr;
        });
        var made = EngineObject.Instantiate(template);
        seen = made.log[1];
        Assert.Equal("built:Awake", seen);
        Assert.Equal("before-awake", made.log[0]);
    }

    [Fact]
    public void DeactivatingParentDisablesChildrenAndStopsTheirTasks()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);
        var p = child.AddComponent<Probe>();
        int ticks = 0;
        IEnumerator<object> Loop() { while (true) { ticks++; yield return null; } }
        p.StartCoroutine(Loop());
        host.Step(3);
        int before = ticks;
        // Deactivating the parent ends the child's coroutine for good. Activating it again enables
        // the component but does not restart the loop, so the count stays put.
        parent.SetActive(false);
        Assert.False(child.activeInHierarchy);
        Assert.Contains("p:OnDisable", p.log);
        parent.SetActive(true);
        host.Step(3);
        Assert.Equal(before, ticks);
    }

    [Fact]
    public void DestroyedObjectsCompareEqualToNull()
    {
        var go = new GameObject("x");
        var p = go.AddComponent<Probe>();
        EngineObject.DestroyImmediate(go);
        // A destroyed component's reference still points to an object, but the engine's == treats
        // it as null. Code that holds on to components has to test with == or Exists.
        Assert.True(p == null);
        Assert.False(EngineObject.Exists(p));
        Assert.Null(EngineObject.FindObjectOfType<Probe>());
    }

    [Fact]
    public void PersistentObjectsSurviveSceneLoadsAndOthersDie()
    {
        world.Scenes.Register("A", _ => new GameObject("inA"));
        world.Scenes.Register("B", _ => new GameObject("inB"));
        world.Scenes.LoadScene("A");
        var keeper = new GameObject("keeper");
        EngineObject.DontDestroyOnLoad(keeper);
        var a = GameObject.Find("inA");
        var op = world.Scenes.LoadSceneAsync("B");
        // Holding activation back stops progress at 0.9 and keeps scene A alive. Once it is
        // allowed, a single step swaps the scenes, destroying A's objects but not the one marked
        // to persist.
        op.allowSceneActivation = false;
        host.Advance(1f);
        Assert.Equal(0.9f, op.progress, 3);
        Assert.True(a);
        op.allowSceneActivation = true;
        host.Step();
        Assert.True(op.isDone);
        Assert.False(a);
        Assert.True(keeper);
        Assert.NotNull(GameObject.Find("inB"));
        Assert.Equal("B", world.ActiveScene.name);
    }

    /// <summary>
    /// A throwing Update is logged as an error and does not rob the other component on the same
    /// object of its Update in that frame.
    /// </summary>
    [Fact]
    public void ExceptionInHookIsLoggedAndTheFrameGoesOn()
    {
        var go = new GameObject("x");
        go.AddComponent<Thrower>();
        var p = go.AddComponent<Probe>();
        host.Step();
        Assert.Contains("p:Update", p.log);
        Assert.True(world.Log.Contains("boom", LogLevel.Error));
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }
}
