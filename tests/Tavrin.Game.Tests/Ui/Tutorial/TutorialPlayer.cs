using Tavrin.Engine;

namespace Tavrin.Game.Tests.Ui.Tutorial;

/// <summary>The three ways a desktop player plays the tutorial: the keys, the mouse as a finger, the on-screen joystick.</summary>
public enum Controls
{
    Keyboard,
    Mouse,
    Joystick,
}

/// <summary>
/// Plays the tutorial through one of the <see cref="Controls"/>: a step to the right, a box
/// ahead, a box where Tavrin stands, each given only once Tavrin is idle, as a player would.
/// </summary>
internal sealed class TutorialPlayer(TutorialStage stage, Controls controls)
{
    private static readonly Vector2 SwipeFrom = TutorialStage.World;
    private static readonly Vector2 SwipeTo = TutorialStage.World + new Vector2(200f, 0f);

    /// <summary>Waits for Tavrin to stand still, then steps one cell to the right.</summary>
    public void StepRight()
    {
        Idle();
        int from = TutorialStage.Column;
        switch (controls)
        {
            case Controls.Keyboard:
                stage.Key(KeyCode.RightArrow);
                break;
            case Controls.Mouse:
                stage.Touch(TouchPhase.Began, SwipeFrom);
                stage.Touch(TouchPhase.Moved, SwipeTo);
                stage.Touch(TouchPhase.Ended, SwipeTo);
                // The swipe is read once the tap wait is over.
                stage.Seconds(PlayerControl.AndroidTapWait + 0.05f);
                break;
            case Controls.Joystick:
                JoyStickCtrl stick = TutorialStage.Find("JoyStick").GetComponent<JoyStickCtrl>()!;
                Vector2 centre = new(stick.StickFirstPos.X, stick.StickFirstPos.Y);
                stage.Touch(TouchPhase.Began, centre);
                stage.Touch(TouchPhase.Moved, centre + new Vector2(120f, 0f));
                // Held, the stick walks cell after cell: let go once this step is under way.
                stage.RunUntil(() => TutorialStage.Column != from || !TutorialStage.Player.IsIdle, 60);
                stage.Touch(TouchPhase.Ended, centre + new Vector2(120f, 0f));
                break;
        }
        Idle();
    }

    public void WalkTo(int column)
    {
        for (int guard = 0; guard < 40 && TutorialStage.Column < column; guard++)
        {
            StepRight();
        }
        Assert.Equal(column, TutorialStage.Column);
    }

    /// <summary>One tap, one press of Z or of the light box button: a box in the cell ahead.</summary>
    public void BoxAhead()
    {
        Idle();
        switch (controls)
        {
            case Controls.Keyboard:
                stage.Key(KeyCode.Z);
                break;
            case Controls.Mouse:
                stage.Tap(TutorialStage.World);
                break;
            case Controls.Joystick:
                stage.Press(TutorialStage.ButtonNamed("LightBoxButton"));
                break;
        }
        stage.Seconds(0.3f);
    }

    /// <summary>A double tap, Z twice or the light box button twice: a box where Tavrin stands.</summary>
    public void BoxHere()
    {
        Idle();
        switch (controls)
        {
            case Controls.Keyboard:
                stage.Key(KeyCode.Z);
                stage.Run(3);
                stage.Key(KeyCode.Z);
                break;
            case Controls.Mouse:
                stage.Tap(TutorialStage.World);
                stage.Tap(TutorialStage.World, taps: 2);
                break;
            case Controls.Joystick:
                Button button = TutorialStage.ButtonNamed("LightBoxButton");
                stage.Press(button);
                stage.Press(button);
                break;
        }
        stage.Seconds(0.3f);
    }

    /// <summary>
    /// Waits for Tavrin to stand still, and two frames more: a command acts on the probes of
    /// the frame before, which a landing leaves pointing the way Tavrin moved.
    /// </summary>
    public void Idle()
    {
        Assert.True(stage.RunUntil(() => TutorialStage.Player.IsIdle, 300), $"Tavrin busy in {TutorialStage.Player.m_State}");
        stage.Run(2);
    }
}
