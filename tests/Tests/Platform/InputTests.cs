/*
 * Drives a headless stage with hand-made pointer, wheel, key and composition reports and checks
 * how the input layer turns them into touches, hits, scrolling and text entry. Reports only queue
 * up; a step of the stage, made directly or by its drag, tap and wait helpers, is what lets them
 * take effect. The stage is built anew for each test and disposed after it, so nodes left behind
 * do not matter.
 */
using Quillmere.App;
using Quillmere.Platform;

namespace Quillmere.Tests.PlatformTests;

public sealed class InputTests : IDisposable
{
    readonly Stage stage = Stage.Empty();

    Input Input => stage.World.Input;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Each_phase_gets_a_frame_however_quickly_the_events_came()
    {
        // Six reports arrive before a single frame. The first move has no finger down and shows in
        // no phase, so five phases follow, one to a step, and then null.
        Input.ReportMove(Vector2.One);
        Input.ReportDown(Vector2.One);
        Input.ReportUp(Vector2.One);
        Input.ReportDown(Vector2.One);
        Input.ReportMove(new(90, 1));
        Input.ReportUp(new(90, 1));

        // The query is lazy: the stage steps only while the assertion walks it, and a second walk
        // would step it further.
        var phases = Enumerable.Range(0, 6).Select(_ =>
        {
            stage.Step();
            return Input.FirstTouch?.Phase;
        });

        Assert.Equal([TouchPhase.Began, TouchPhase.Ended, TouchPhase.Began, TouchPhase.Moved, TouchPhase.Ended, null], phases);
    }

    [Fact]
    public void A_point_query_finds_active_colliders_topmost_first_transparent_ones_too()
    {
        Node[] nodes =
        [
            Box(SortingLayers.Top, -5), Box(SortingLayers.Back, 9), Box(SortingLayers.Top, 0), Box(SortingLayers.Top, 3),
            Box(SortingLayers.Top, 0),
        ];
        // Full transparency must not take node 2 out of the hits, while the inactive node 3 must
        // drop out.
        nodes[2].Get<SpriteView>().Tint = Color.ClearWhite;
        nodes[3].Active = false;

        // Of two in one place, the later is drawn over the earlier.
        Assert.Equal([nodes[4], nodes[2], nodes[0], nodes[1]], Input.HitsAt(Vector2.One).Select(hit => hit.Node));
        Assert.Empty(Input.HitsAt(new(300, 0)));

        static Node Box(string layer, int order) => Tiles.BuiltIn("shell/close", layer, order).Touchable().Clone();
    }

    [Fact]
    public void Nested_views_split_drags_by_axis_and_stay_still_under_a_shield()
    {
        var list = View(Tiles.Canvas(SortingLayers.Center).Clone().Node, content: new(600, 2000));
        var row = View(list.Content!.Node, content: new(2000, 600));
        (row.Horizontal, row.Vertical) = (true, false);

        // The first drag goes 100 across and 10 down, so the row alone takes it. The second goes
        // 50 down and 10 across and falls to the list, which the wheel then carries on to 160. Had
        // the shield let the last drag through, the list would stand 100 further.
        stage.Drag(new(500, 640), new(400, 630));
        stage.Drag(new(360, 700), new(350, 650));
        Input.ReportWheel(new(360, 640), new(0, -1));
        stage.Wait(1);
        new Node("Shield").Add(new PointerShield { SortingLayer = SortingLayers.Dialog });
        stage.Drag(new(360, 700), new(360, 600));

        Assert.Equal(100, row.Offset.X, 0.5);
        Assert.Equal(160, list.Offset.Y, 0.5);

        static ScrollView View(Node parent, Vector2 content)
        {
            var view = Tiles.ScrollArea.Clone(Vector3.Zero, parent).Get<ScrollView>();
            (view.Size, view.Content!.Size, view.Offset) = (new(600, 600), content, Vector2.Zero);
            return view;
        }
    }

    [Fact]
    public void A_field_limits_and_validates_all_entry_and_ends_before_a_click_elsewhere_is_seen()
    {
        var node = new Node("Field", Tiles.Canvas(SortingLayers.Dialog).Clone().Node);
        node.Add(new Picture { Size = new(300, 60) });
        var display = new Node("Text", node).Add(new Label { Size = new(40, 40), Font = Fonts.Of(eLang.JP) });
        var field = node.Add(new TextField { Display = display, CharacterLimit = 5, Validate = c => c == '!' ? '\0' : c });
        string? entered = null, seenAtClick = null;
        field.EditingEnded += text => entered = text;
        // The tap on the field begins a touch too, but nothing is entered by then, so the null
        // lets a later touch fill the value.
        Probe.Add(_ => seenAtClick ??= Input.TouchBegan ? entered : null);

        stage.Tap(node);
        // Typing leaves "a𠮷", backspace removes the whole surrogate pair, the paste loses its line
        // break and "!" to give "abc", and the limit of five cuts the composition to "あい".
        stage.Type("a!𠮷");
        Input.ReportKey(EditKey.Backspace);
        stage.Device.Clipboard = "b\n!c";
        Input.ReportKey(EditKey.Paste);
        Input.ReportComposition("あいう");
        stage.Tap(10, 10);

        Assert.Equal("abcあい", seenAtClick);
        // The label is too narrow for the whole text and shows its end.
        Assert.Equal("い", display.Text);
    }
}
