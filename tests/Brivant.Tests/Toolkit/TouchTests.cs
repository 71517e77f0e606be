/*
 * Checks gestures, the movement of several fingers and vibration. Gestures are fed by hand, while
 * the finger test goes through the stage's input.
 */
using Brivant.Tests.Engine;
using Brivant.Toolkit;

namespace Brivant.Tests.Toolkit;

public sealed class TouchTests : StageTest
{
    /// <summary>
    /// A swipe of 45 passes and one of 30 does not; 0.4 seconds is in time, 0.6 too late. A touch
    /// may drift 39 sideways but not 41, and its vertical movement is not counted.
    /// </summary>
    [Theory]
    [InlineData(Motion.SwipeDown, 0, -45, 0.4f, true)]
    [InlineData(Motion.SwipeDown, 0, -30, 0.3f, false)]
    [InlineData(Motion.SwipeDown, 0, -45, 0.6f, false)]
    [InlineData(Motion.SwipeRight, 45, 0, 0.4f, true)]
    [InlineData(Motion.SwipeRight, -45, 0, 0.4f, false)]
    [InlineData(Motion.Touch, -39, 500, 0.4f, true)]
    [InlineData(Motion.Touch, -41, 0, 0.4f, false)]
    public void A_gesture_needs_its_distance_in_time(Motion motion, float x, float y, float seconds, bool recognised)
    {
        var gesture = new HandleMotionSystem(motion, () => Heard.Add("done"));
        // The two moves after TouchDown each count one frame of this length, so 0.6 is 2 * 0.3.
        Stage.Step(seconds / 2);
        // Movement before the touch must not count, or the swipe of -45 to the left would end as
        // one to the right.
        gesture.AddMoveDelta(new(500));
        gesture.TouchDown();
        gesture.AddMoveDelta(new(x, 0));
        gesture.AddMoveDelta(new(0, y));
        gesture.TouchUp();
        AssertHeard(recognised ? "done" : "");
    }

    [Fact]
    public void The_movement_is_the_mean_of_all_fingers_in_this_frame()
    {
        Stage.Shared<InputSyncBehaviour>().Attach();
        Press(0, 0);
        Input.PointerDown(1, Vector2.Zero);
        Frames();
        Input.PointerMove(1, new(10, 0));
        MoveTo(0, 10);
        // One finger moved (10, 0) and the other (0, 10), so the mean is (5, 5). A frame without
        // movement resets it to zero.
        Assert.Equal(new(5, 5), InputVS.DeltaMove);
        Frames();
        Assert.Equal(Vector2.Zero, InputVS.DeltaMove);
    }

    [Fact]
    public void The_device_vibrates_until_the_setting_forbids_it()
    {
        Vibration.Vibrate(25);
        Machine.Settings.Set("Vibrate", 0);
        Vibration.Vibrate(30);
        Assert.Equal([25], Machine.Vibrations);
    }
}
