/*
 * Turns keys, touches and the joystick into three kinds of request: face a side, attempt a step,
 * or make a light box. InputStep runs from Update ahead of the ray casts, so a step attempt judges
 * the hits of the frame before. Taps and button presses are only counted at first; a named
 * sequence waits, reads the count and acts. Turns and steps just write the state, direction and
 * speed, and the movement itself follows later in Update.
 */
using System.Collections;

namespace Tavrin.Game;

public sealed partial class PlayerControl
{
    public const float AndroidTapWait = 0.125f;
    public const float IosTapWait = 0.2f;
    public const float ButtonWait = 0.2f;
    public const float DirectionCheckWait = 0.1f;
    /// <summary>
    /// Compared with a squared distance, so the swipe threshold is about 89 touch units, while
    /// IosSwipeLength is a plain distance.
    /// </summary>
    public const float SwipeSquaredLength = 8000f;
    public const float IosSwipeLength = 10f;

    public Touch m_Touch;
    public Vector2 m_TouchBeginPos;
    public Vector2 m_TouchEndPos;
    public bool m_IsTouched;
    public bool m_IsStartCorutine;
    /// <summary>
    /// Runs from 0 to 3: a third tap lifts it past 2, and a count of 3 makes the iPhone branch do
    /// nothing.
    /// </summary>
    public int m_TapCount;
    public int m_ButtonCount;
    public bool m_IsButtonDown;

    /// <summary>
    /// Counts every request for a box where Tavrin stands (a double tap, two presses of the
    /// light box button or of Z), made or refused; the tutorial's last lesson waits for one.
    /// </summary>
    public int HereBoxRequests;

    private static bool OnPhone => !KeyHints.Shown;

    private void InputStep()
    {
        if (OnPhone)
        {
            if (SceneManager.GetActiveScene().buildIndex == SceneNames.TutorialIndex || !value.IsJoystickOn)
            {
                TouchCtrl();
            }
            else
            {
                JoyStickContrl();
            }
            return;
        }
        KeybordCtl();
        if (value.IsJoystickOn)
        {
            JoyStickContrl();
        }
        else
        {
            TouchCtrl();
        }
    }

    public void KeybordCtl()
    {
        // GetKeyDown is true only in the frame of the press, so a held arrow gives one command and
        // does not keep walking.
        if (Input.GetKeyDown(KeyCode.LeftArrow))
        {
            LeftButtonDownAction();
        }
        if (Input.GetKeyDown(KeyCode.RightArrow))
        {
            RightButtonDownAction();
        }
        if (Input.GetKeyDown(KeyCode.UpArrow))
        {
            UpButtonDownAction();
        }
        if (Input.GetKeyDown(KeyCode.Z))
        {
            CreatLightBoxAction();
        }
    }

    public void LeftButtonDownAction() => SideCommand(left: true);

    public void RightButtonDownAction() => SideCommand(left: false);

    public void UpButtonDownAction()
    {
        if (!IsIdle || m_IsEndCol)
        {
            return;
        }
        if (m_State != PLAYER_STATE.UP_IDLE)
        {
            m_Direction = Up;
            m_State = PLAYER_STATE.UP_IDLE;
        }
        m_IsChangeAni = true;
    }

    // Facing away from the side: turn; facing it: the step attempt.
    private void SideCommand(bool left)
    {
        if (!IsIdle || m_IsEndCol)
        {
            return;
        }
        // From RIGHT_IDLE a first left command only turns to LEFT_IDLE; the second one finds the
        // side already faced and tries the step.
        PLAYER_STATE facing = left ? PLAYER_STATE.LEFT_IDLE : PLAYER_STATE.RIGHT_IDLE;
        if (m_State != facing)
        {
            Turn(left ? Left : Right, facing);
        }
        else
        {
            StepAttempt(left);
        }
        m_IsChangeAni = true;
    }

    /// <summary>
    /// Both fields change together: Probes takes the start of the side ray from the state and its
    /// course from m_Direction.
    /// </summary>
    private void Turn(Vector2 direction, PLAYER_STATE state)
    {
        m_Direction = direction;
        m_State = state;
    }

    /// <summary>Counts touch ends; each one starts its own tap sequence.</summary>
    public void TouchCtrl()
    {
        if (IsJumping || m_IsEndCol || Input.touchCount == 0 || value.IsButtonDown)
        {
            return;
        }
        m_Touch = Input.GetTouch(0);
        if (m_Touch.phase == TouchPhase.Ended)
        {
            m_TouchEndPos = m_Touch.position;
            m_IsStartCorutine = true;
            if (m_TapCount <= 2)
            {
                m_TapCount++;
            }
            StartSequence("SingleOrDubleTap", SingleOrDubleTap());
        }
        else if (m_Touch.phase == TouchPhase.Began)
        {
            // Rearms the swipe: TouchSwipeControl sets m_IsTouched, and Swipe refuses until
            // another touch begins.
            m_IsTouched = false;
            m_TouchBeginPos = m_Touch.position;
        }
    }

    // iPhones count the taps themselves; every other host (Android, and the desktop's
    // mouse) reports a tap count with the touch.
    private IEnumerator SingleOrDubleTap()
    {
        if (Application.platform == RuntimePlatform.IPhonePlayer)
        {
            yield return Wait.Seconds(IosTapWait);
            if (m_TapCount == 2)
            {
                DoubleTap();
            }
            else if (m_TapCount == 1)
            {
                if (Vector2.Distance(m_TouchBeginPos, m_TouchEndPos) > IosSwipeLength)
                {
                    Swipe();
                }
                else
                {
                    CreateInFront();
                }
            }
        }
        else
        {
            yield return Wait.Seconds(AndroidTapWait);
            // m_Touch is a field, so after the wait this is the count of the newest touch stored,
            // which lets a second tap begun meanwhile turn the decision into a double tap.
            if (m_Touch.tapCount == 1)
            {
                // A move of (60, 70) gives 8500 and is a swipe; (50, 50) gives 5000 and stays a
                // tap.
                if ((m_TouchEndPos - m_TouchBeginPos).LengthSquared() >= SwipeSquaredLength)
                {
                    Swipe();
                }
                else
                {
                    CreateInFront();
                }
            }
            else if (m_Touch.tapCount == 2)
            {
                DoubleTap();
            }
        }
        m_IsStartCorutine = false;
        m_TapCount = 0;
    }

    private void Swipe()
    {
        if (IsIdle && !m_IsTouched)
        {
            // Both callers have found a distance above zero, so the division in Normalize is
            // defined.
            TouchSwipeControl(Vector2.Normalize(m_TouchEndPos - m_TouchBeginPos));
        }
    }

    private void DoubleTap()
    {
        HereBoxRequests++;
        if (!m_IsFly && CanCreateHere())
        {
            // Stopping the sequence that is running does not cut this call short: the box is still
            // requested and the caller still resets its count.
            StopSequence("SingleOrDubleTap");
            CreateLightBox(2);
        }
    }

    /// <summary>A swipe: up turns up; a side the player does not face turns it, the side it faces steps.</summary>
    public void TouchSwipeControl(Vector2 direction)
    {
        // The direction has length 1, so each range spans 30 degrees to either side of its axis. A
        // diagonal such as (0.71, 0.71) or a downward swipe matches no branch, yet still marks the
        // touch as used.
        if (direction.X > -0.5f && direction.X < 0.5f && direction.Y > 0f)
        {
            if (m_State != PLAYER_STATE.UP_IDLE)
            {
                Turn(Up, PLAYER_STATE.UP_IDLE);
            }
        }
        else if (direction.Y > -0.5f && direction.Y < 0.5f && direction.X < 0f)
        {
            SwipeSide(left: true);
        }
        else if (direction.Y > -0.5f && direction.Y < 0.5f && direction.X > 0f)
        {
            SwipeSide(left: false);
        }
        m_IsChangeAni = true;
        m_IsTouched = true;
    }

    private void SwipeSide(bool left)
    {
        PLAYER_STATE facing = left ? PLAYER_STATE.LEFT_IDLE : PLAYER_STATE.RIGHT_IDLE;
        if (m_State != facing)
        {
            Turn(left ? Left : Right, facing);
        }
        else
        {
            StepAttempt(left);
        }
    }

    /// <summary>Held joystick: turn at once, confirm the facing 0.1 s later, then step cell after cell.</summary>
    public void JoyStickContrl()
    {
        if (!value.IsJoyStickTouch)
        {
            return;
        }
        switch (JoyStickSectors.Of(value.JoyStickDirection))
        {
            case JoyStickSector.Right:
                JoyStickSide(left: false);
                break;
            case JoyStickSector.Left:
                JoyStickSide(left: true);
                break;
            case JoyStickSector.Up:
                // The two patterns joined by "or" form one test, so the conditions after it hold
                // for both states; facing up gives no step.
                if (m_State is PLAYER_STATE.LEFT_IDLE or PLAYER_STATE.RIGHT_IDLE && !m_IsEndCol && !value.IsUpDirection)
                {
                    Turn(Up, PLAYER_STATE.UP_IDLE);
                    m_IsChangeAni = true;
                    RestartDirectionCheck("UpDirectionCheck", DirectionCheck(left: false, right: false));
                }
                break;
        }
    }

    private void JoyStickSide(bool left)
    {
        if (IsJumping || m_IsEndCol)
        {
            return;
        }
        PLAYER_STATE facing = left ? PLAYER_STATE.LEFT_IDLE : PLAYER_STATE.RIGHT_IDLE;
        PLAYER_STATE other = left ? PLAYER_STATE.RIGHT_IDLE : PLAYER_STATE.LEFT_IDLE;
        bool confirmed = left ? value.IsLeftDirection : value.IsRightDirection;
        // With the stick held left from RIGHT_IDLE, the first frame turns and starts the check.
        // Until IsLeftDirection is set 0.1 s later neither branch fits, so a short flick only
        // turns; after that each idle frame attempts a step.
        if ((m_State == other || m_State == PLAYER_STATE.UP_IDLE) && !confirmed)
        {
            Turn(left ? Left : Right, facing);
            m_IsChangeAni = true;
            RestartDirectionCheck(left ? "LeftDirectionCheck" : "RightDirectionCheck", DirectionCheck(left, !left));
        }
        else if (m_State == facing && confirmed)
        {
            StepAttempt(left);
        }
    }

    private void RestartDirectionCheck(string name, IEnumerator check)
    {
        // A check still waiting from an earlier turn would overwrite the flags with a side the
        // player no longer faces.
        StopSequence("LeftDirectionCheck");
        StopSequence("RightDirectionCheck");
        StopSequence("UpDirectionCheck");
        StartSequence(name, check);
    }

    private IEnumerator DirectionCheck(bool left, bool right)
    {
        yield return Wait.Seconds(DirectionCheckWait);
        // Two false values stand for up, which SetDirectionFlags derives.
        SetDirectionFlags(left, right);
    }

    /// <summary>One press of the light box button: one press makes a box ahead, two a box here.</summary>
    public void CreatLightBoxAction()
    {
        m_IsButtonDown = true;
        // Stops at 3, a count CreatLightBox answers with no box. ResetState also zeroes it when a
        // move ends.
        if (m_ButtonCount <= 2)
        {
            m_ButtonCount++;
        }
        StartSequence("CreatLightBox", CreatLightBox());
    }

    private IEnumerator CreatLightBox()
    {
        yield return Wait.Seconds(ButtonWait);
        if (m_ButtonCount == 2)
        {
            HereBoxRequests++;
            ICrystalBeam? crystal = Crystal;
            // Unlike a double tap, two presses can work in flight: this test refuses them there
            // only while a crystal is firing, and a missing crystal counts as not firing.
            if ((!m_IsFly || crystal is not { m_IsFire: true }) && CanCreateHere())
            {
                StopSequence("CreatLightBox");
                CreateLightBox(2);
            }
        }
        else if (m_ButtonCount == 1)
        {
            CreateInFront();
        }
        m_ButtonCount = 0;
        m_IsButtonDown = false;
    }
}
