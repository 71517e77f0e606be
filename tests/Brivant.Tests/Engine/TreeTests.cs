/*
 * Checks the node tree and what the stage runs on it: layout, lookup, behaviours, scenes, copies,
 * sequences, background work and clips. Tests build nodes under Root, step frames and compare
 * positions, pixels or the order of notes in Heard. Witness writes a word for each callback it
 * gets, so one string such as "create first frame" shows both which callbacks came and in what
 * order.
 */
namespace Brivant.Tests.Engine;

public sealed class TreeTests : StageTest
{
    [Fact]
    public void A_stretched_node_follows_its_parent_and_an_offset_moves_one_edge()
    {
        // Insets of 10 and 30 in a width of 200 leave 160, from -90 to 70, with the centre at -10.
        // Hanging 20 below the top at 100 with a height of 40 puts the centre at 60.
        var parent = Root.Add(new Node("Parent", Box("Child").Across(10, 30).High(40).Hanging(20)).Sized(200));
        var child = parent["Child"];
        Assert.Equal((new Vector2(160, 40), new Vector2(-10, 60)), (child.Size, child.CanvasCenter));

        parent.Width = 400;
        // The wider parent has its left edge at -200, so an offset of 110 puts the child's at -90.
        // Its right edge stays at 170, which gives a width of 260 around 40. The pixels below are
        // taken 4 units to either side of both edges.
        child.OffsetMin = child.OffsetMin with { X = 110 };
        Assert.Equal((new Vector2(260, 40), new Vector2(40, 60)), (child.Size, child.CanvasCenter));
        Assert.Equal([White, Black, Black, White], new[] { -94, -86, 166, 174 }.Select(x => ColorAt(x, 60)));
    }

    [Fact]
    public void Moving_to_another_parent_keeps_the_place_on_screen()
    {
        var child = Root.Add(new Node("From", Box("Child").Fill(20)).Sized(200, 100).At(50, 300).Scaled(2))["Child"];
        // Differs from the first parent in rotation, pivot, place and scale, so the move has to
        // make up for each of them. Neither parent has a graphic, so the pictures compare the
        // child alone.
        var to = Root.Add(new Node("To") { Rotation = 90, Pivot = Vector2.Zero }.Sized(300).At(-100, 0).Scaled(0.5f));
        byte[] before = Screenshot();

        child.MoveTo(to);
        Assert.Same(to, child.Parent);
        Assert.Equal(before, Screenshot());
    }

    [Fact]
    public void A_failed_lookup_names_the_whole_path()
    {
        var page = Root.Add(new Node("Page", new Node("Row") { Tag = "row" }));
        Assert.Same(page["Row"], Stage.FindByTag("row"));
        // The message has to begin at the scene, although the lookup was given only the part below
        // the page.
        Assert.Contains("/Scene/Page/Row/Icon", Assert.Throws<InvalidOperationException>(() => page["Row/Icon"]).Message);
    }

    [Fact]
    public void A_behaviour_is_created_once_and_gets_frames_only_while_it_is_shown()
    {
        var page = Root.Add(new Node("Page", new Node("Row").With(new Witness(Heard))).Inactive());
        Frames();
        Stage.SetFocus(false);
        Stage.SetPaused(true);
        // A hidden behaviour is created and hears of focus and pause, but gets no frames.
        AssertHeard("create focus pause");

        page.Active = true;
        Frames(2);
        AssertHeard("first frame frame");

        // Moves the page under a new parent, after which neither "create" nor "first" may come
        // again.
        Root.Add(new Node("Wrapper", page));
        Frames();
        Assert.True(Stage.Quit());
        AssertHeard("frame quit");
    }

    [Fact]
    public void Replacing_ends_every_scene_but_the_lasting_ones()
    {
        Root.Add(Box("Old").With(new Witness(Heard)));
        Stage.Load(new Scene("Lasting", Box("Kept", color: Red).At(200, 0)) { Lasting = true });
        // Puts the old black box into the bitmap, so that the white found at its place later shows
        // it was cleared away.
        Draw();

        Stage.Replace(new Scene("New"));
        Frames();
        Stage.Quit();
        // The old scene is gone before the next frame and before the quit, so its witness hears of
        // neither.
        AssertHeard("create");
        Assert.Equal((White, Red), (ColorAt(0, 0), ColorAt(200, 0)));
    }

    [Fact]
    public void A_copy_has_components_and_graphics_of_its_own_but_no_handlers()
    {
        var original = Root.Add(Listening(Box("Row")).Holding(Words("one").With(new Witness(Heard))));
        Draw();
        var copy = original.CopyTo(Root).At(0, 300);
        copy["Text"].Label.Text = "two";
        copy.Image.Color = Color.FromRgba(Red);
        Tap(0, 300);

        // The two frames of the tap reach both witnesses, and each gets its first-frame call just
        // before its first frame. No "Row." note appears, as the copy took no handlers along.
        AssertHeard("create create first frame first frame frame frame");
        Assert.Equal("one", original["Text"].Label.ShownText);
        // Points 40 above each centre lie inside the 100-unit box but clear of the words.
        Assert.Equal((Black, Red), (ColorAt(0, 40), ColorAt(0, 340)));
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_frame_goes_on()
    {
        Root.Add(Box("Button").With(new Witness(Heard))).On(PointerEvent.Down, () => throw new InvalidOperationException("tap"));
        // Runs to its first wait at once and throws in the frame that Press steps, after the
        // handler of the press has thrown.
        Stage.Start(Failing());
        Press(0, 0);
        Frames();

        AssertHeard("create first frame frame");
        Assert.Equal(["tap", "step"], Machine.Faults.Select(fault => fault.Message));
        Machine.TakeErrors();

        static IEnumerable<Wait> Failing()
        {
            yield return Wait.Frames(1);
            throw new InvalidOperationException("step");
        }
    }

    [Fact]
    public void A_sequence_starts_at_once_and_goes_on_in_the_first_frame_after_each_wait()
    {
        int frame = 0;
        // Ends in the first frame, while the other sequence is still waiting, and must not disturb
        // its timing.
        Stage.Start(new[] { Wait.Frames(1) });
        Stage.Start(Steps());
        for (frame = 1; frame < 60; frame++)
            Frames();
        // Two frames lead to 2, half a second is 30 frames and leads to 32, and a wait of zero
        // still lasts until the next frame, 33. The ten seconds that follow outlast the loop.
        AssertHeard("0 2 32 33");

        IEnumerable<Wait> Steps()
        {
            foreach (var wait in new[] { Wait.Frames(2), new(0.5f), new(0), new(10) })
            {
                Heard.Add($"{frame}");
                yield return wait;
            }
        }
    }

    [Fact]
    public void Work_on_another_thread_is_taken_in_on_the_run_thread_in_order_and_before_quitting()
    {
        using var gate = new ManualResetEventSlim();
        int runThread = Environment.CurrentManagedThreadId;
        Root.Add(new Node("Row").With(new Witness(Heard)));
        Frames();
        Heard.Clear();

        // Held back by the gate, so that later work can be done first and has to wait its turn.
        // The time limit lets the test fail instead of hanging.
        Stage.InBackground(() => gate.Wait(TimeSpan.FromMinutes(1)) ? "slow" : "timed out", TakeIn);
        Stage.InBackground<string>(() => throw new IOException("failed"), TakeIn);
        Frames();
        // Nothing is taken in yet, not even the failure, because the slow work before it is not
        // done.
        AssertHeard("frame");

        gate.Set();
        Stage.InBackground(() => "last", TakeIn);
        Assert.True(Stage.Quit());
        AssertHeard("slow failed last quit");

        void TakeIn(Func<string> result)
        {
            Assert.Equal(runThread, Environment.CurrentManagedThreadId);
            try
            {
                // Asking for the result throws here what the work threw on its own thread.
                Heard.Add(result());
            }
            catch (IOException failure)
            {
                Heard.Add(failure.Message);
            }
        }
    }

    [Fact]
    public void A_clip_ends_in_its_last_pose_and_a_cross_fade_starts_from_the_present_one()
    {
        var player = new ClipPlayer(
            new Clip("Open", 10, new Track("", Channel.X, 100, 200), new Track("Icon", Channel.Opacity, 0, 1)),
            new Clip("Close", 20, new Track("", Channel.X, -50)));
        var node = Root.Add(new Node("Panel", Box("Icon")).With(player));
        player.Play();
        // Playing sets the first pose at once, before a frame has gone by.
        Assert.Equal((100, 0), (node.X, node["Icon"].Opacity));
        Frames(5);
        Assert.Equal((150, 0.5f), (node.X, node["Icon"].Opacity));

        player.CrossFade("Close");
        Frames();
        // The fade starts from 150, where the first clip had got to, and not from that clip's end
        // at 200. An even pace to -50 in 20 frames would make the first step 10.
        Assert.InRange(node.X, 130, 149);
        Frames(19);
        Assert.Equal(-50, node.X);

        // A clip that has ended must let go of the node, or the next frame would set it back to
        // -50.
        node.X = 7;
        Frames();
        Assert.Equal(7, node.X);
    }

    private sealed class Witness(List<string> heard) : Behaviour
    {
        protected override void OnCreate() => heard.Add("create");

        protected override void OnFirstFrame() => heard.Add("first");

        protected override void OnFrame() => heard.Add("frame");

        protected internal override void OnFocus(bool focused) => heard.Add("focus");

        protected internal override void OnPause(bool paused) => heard.Add("pause");

        protected internal override void OnQuit() => heard.Add("quit");

        /// <summary>
        /// The copy writes to the same list, so a test hears the original and the copy in one
        /// order.
        /// </summary>
        protected internal override Component CopyForNode() => new Witness(heard);
    }
}
