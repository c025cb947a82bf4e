/*
 * Pins down what happens within a frame and at its edges: the order of phases, when routines
 * resume, and when nodes and components are really destroyed. Probes report their hooks by name,
 * mostly into the shared log, and stage.Step runs frames by hand, so a test can compare exact
 * sequences. Steps builds the small routines, which yield the given waits and then run one last
 * action.
 */
using Quillmere.Platform;

namespace Quillmere.Tests.PlatformTests;

public sealed class FrameTests : IDisposable
{
    readonly Stage stage = Stage.Empty();
    readonly List<string> log = [];

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_frame_runs_its_phases_in_order()
    {
        var probe = Probe.Add(log.Add);
        probe.Run(Steps(() => log.Add("routine"), Wait.Frame));
        stage.World.Outside.Post(() => log.Add("outside"));
        stage.World.CameraDrawn += _ => log.Add("draw");
        // Destroying twice must still give a single destroy.
        probe.Node.Destroy();
        probe.Node.Destroy();

        stage.Step();

        Assert.Equal(["create", "outside", "start", "step", "routine", "late", "destroy", "draw"], log);
    }

    [Fact]
    public void Routines_resume_in_the_order_they_began_to_wait_and_never_in_the_same_frame()
    {
        var probe = Probe.Add();
        long start = stage.World.FrameCount;
        probe.Run(Steps(() => Note("timed"), Wait.Seconds(2 * World.FrameTime)));
        probe.Hook = hook =>
        {
            if (hook == "start") probe.Run(Steps(() => Note("from a step"), Wait.Frame));
        };
        // The routine from the start hook begins its wait in the start phase of frame 1, and inner
        // begins its second wait later in that frame, so they resume in that order in frame 2. The
        // waiter follows as soon as inner ends, in the same frame.
        var inner = probe.Run(Steps(() => Note("inner"), Wait.Frame, Wait.Frame));
        probe.Run(Steps(() => Note("waiter"), inner));
        // A condition that already holds does not wait at all, so this logs in frame 0, before any
        // step.
        probe.Run(Steps(() => Note("at once"), Wait.Until(() => true)));

        stage.Step(3);

        Assert.Equal(["at once 0", "timed 2", "from a step 2", "inner 2", "waiter 2"], log);

        void Note(string who) => log.Add($"{who} {stage.World.FrameCount - start}");
    }

    [Fact]
    public void A_routine_ends_with_its_owner_running_its_finally_and_freeing_its_waiter()
    {
        var owner = Probe.Add();
        // A running routine can itself be waited for, and here the waiter belongs to another
        // probe, so it outlives the owner.
        Probe.Add().Run(Steps(() => log.Add("waiter"), owner.Run(Endless())));

        owner.Node.Destroy();
        stage.Step(2);

        Assert.Equal(["finally", "waiter"], log);

        IEnumerator<Wait> Endless()
        {
            try
            {
                while (true) yield return Wait.Frame;
            }
            finally
            {
                // The loop has no end of its own, so this runs only when the routine is disposed
                // along with its owner.
                log.Add("finally");
            }
        }
    }

    [Fact]
    public void An_exception_ends_only_its_routine_and_fails_the_test()
    {
        var probe = Probe.Add();
        // The wait puts the throw inside the next step rather than inside Run.
        var failing = probe.Run(Steps(() => throw new FormatException(), Wait.Frame));
        probe.Run(Steps(() => log.Add("waiter"), failing));

        Assert.Throws<FormatException>(() => stage.Step());

        Assert.Equal(["waiter"], log);
        Assert.Contains(stage.World.Log.Lines, line => line.Level == LogLevel.Error);
    }

    [Fact]
    public void Creation_hooks_see_the_finished_template()
    {
        var template = new Template("Thing", node =>
        {
            node.Add(new Probe { Hook = hook => log.Add($"{hook} {node.Name} {node.Children.Count}") });
            // This child is added after the probe, yet the create hook already counts it: hooks
            // wait until the whole template is built.
            _ = new Node("Later", node);
        });

        template.Clone();

        Assert.Equal(["create Thing(Clone) 1"], log);
    }

    [Fact]
    public void A_scene_load_happens_once_and_spares_kept_roots_with_their_children()
    {
        var child = new Node("Child", new Node("Kept") { KeptAcrossScenes = true });
        var lost = Probe.Add(parent: new Node("Lost"));
        int loads = stage.World.SceneLoads;

        stage.World.LoadScene(stage.World.SceneName);
        stage.ReloadEmptyScene();
        stage.Step();

        Assert.Equal(loads + 1, stage.World.SceneLoads);
        Assert.Same(child, stage.World.FindNode("Kept/Child"));
        Assert.False(lost.IsAlive() || lost.Node.IsAlive());
        child.Parent!.Active = false;
        Assert.Null(stage.World.FindNode("Child"));
    }

    /// <summary>
    /// With scale 2 and a quarter turn the local position has to be turned and halved. With scale 0
    /// the parent's scale cannot be divided out, yet the child must still report its old position.
    /// </summary>
    [Theory]
    [InlineData(2, 90)]
    [InlineData(0, 0)]
    public void Reparenting_keeps_the_world_position(float scale, float turn)
    {
        var parent = new Node("Parent") { Position = new(10, 20, 0), LocalScale = new(scale, scale, 1), Rotation = turn };
        var child = new Node("Child") { Position = new(50, -30, 4) };

        child.SetParent(parent);

        Assert.True(Vector3.Distance(new(50, -30, 4), child.Position) < 1e-3f, $"It lies at {child.Position}.");
    }

    [Fact]
    public void A_collapsed_node_stays_collapsed_when_it_is_reparented()
    {
        var bar = new Node("Bar") { LocalScale = new(0, 1, 1) };

        bar.SetParent(new Node("Parent") { LocalScale = new(2, 2, 1) });

        // Dividing by the parent's scale gives 0 / 2 = 0, 1 / 2 = 0.5 and 1 / 1 = 1.
        Assert.Equal(new(0, 0.5f, 1), bar.LocalScale);
    }

    [Fact]
    public void Nothing_that_is_given_to_a_destroyed_node_stays_alive()
    {
        var gone = new Node("Gone");
        gone.Destroy();
        stage.Step();

        SceneObject[] orphans = [gone.Add<Probe>(), Probe.Add(parent: gone), new Node("Moved").SetParent(gone)];
        stage.Step();

        Assert.DoesNotContain(orphans, orphan => orphan.IsAlive());
    }

    [Fact]
    public void A_component_destroyed_alone_leaves_its_node_at_the_frames_end()
    {
        var probe = Probe.Add(log.Add);
        var node = probe.Node;
        // This second probe has no hook into the log, so the one destroy counted below is the
        // first probe's.
        var kept = node.Add<Probe>();
        stage.Step();

        probe.Destroy();
        Assert.Contains(probe, node.Components);
        stage.Step();

        Assert.Equal([kept], node.Components);
        Assert.Same(kept, node.Find<Probe>());
        Assert.Single(log, "destroy");
        Assert.True(node.IsAlive());
    }

    [Fact]
    public void What_a_scene_makes_while_it_ends_does_not_reach_the_next()
    {
        Probe.Add(hook =>
        {
            if (hook == "destroy") _ = new Node("Spark");
        });

        stage.ReloadEmptyScene();
        stage.Step();

        Assert.Null(stage.World.FindNode("Spark"));
    }

    static IEnumerator<Wait> Steps(Action last, params Wait[] waits)
    {
        foreach (var wait in waits) yield return wait;
        last();
    }
}
