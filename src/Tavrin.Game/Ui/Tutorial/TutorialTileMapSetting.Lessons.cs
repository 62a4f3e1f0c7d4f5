using System.Collections;

namespace Tavrin.Game;

public sealed partial class TutorialTileMapSetting
{
    public const float TextFadeStep = 0.01f;
    public const float FadeWait = 0.005f;
    public const float ArrowFadeStep = 0.02f;
    public const float ArrowBlink = 0.5f;
    public const float ShowLastWait = 0.7f;
    public const float GuideLow = 0.4f;
    public const float GuideHigh = 0.8f;
    public const float GuideStep = 0.01f;
    public const float GuideWait = 0.01f;

    /// <summary>
    /// The lesson moves on while Tavrin has reached the next checkpoint, each check on the
    /// step the one before left, so that several steps pass in one frame.
    /// </summary>
    private void LessonStep()
    {
        Vector3 p = value.playerPos;
        if (CheckCount == -1)
        {
            if (!Reached(0, p))
            {
                return;
            }
            CheckCount = 0;
            InfoImage[0].GetComponent<InfoFadeOut>()?.Fade();
            ArrowHandOver();
        }
        if (CheckCount == 0)
        {
            if (!Reached(1, p))
            {
                return;
            }
            CheckCount = 1;
            InfoImage[1].GetComponent<FingerScaleCtrl>()?.Fade();
            StartTextFadeOut();
        }
        if (CheckCount == 1)
        {
            ClimbCheck(p);
            if (!Reached(2, p))
            {
                return;
            }
            CheckCount = 2;
            ArrowHandOver();
        }
        if (CheckCount == 2)
        {
            if (!Reached(3, p))
            {
                return;
            }
            CheckCount = 3;
            InfoImage[2].GetComponent<FingerScaleCtrl>()?.Fade();
            ArrowHandOver();
        }
        if (CheckCount == 3)
        {
            LastLessonStep(p);
        }
    }

    // Tavrin has climbed onto the box above the jump hint: the arrow shows the way on.
    private void ClimbCheck(Vector3 p)
    {
        if (!isLast && p.Y >= CellPosition(25).Y
            && p.X > CellPosition(86).X - (c_TileScale / 2f) && p.X < CellPosition(88).X + (c_TileScale / 2f))
        {
            Put(ArrowGuide?.gameObject, CellPosition(87));
            JumpGuideBox?.SetActive(false);
            isLast = true;
        }
    }

    /// <summary>
    /// At the last checkpoint any request for a box where Tavrin stands ends the lesson: a
    /// finger's second tap, or one from the player's own input (a double tap, Z twice, the
    /// light box button twice). Requests made before Tavrin got there do not count.
    /// </summary>
    private void LastLessonStep(Vector3 p)
    {
        int requests = Player != null ? Player.HereBoxRequests : 0;
        bool requested = requests != seenHereRequests;
        seenHereRequests = requests;
        if (!Reached(CheckCells.Length - 1, p) || isDTap)
        {
            return;
        }
        if (requested || (Input.touchCount > 0 && Input.GetTouch(0).tapCount > 1))
        {
            isDTap = true;
        }
        if (isDTap)
        {
            CheckCount = LastLesson;
            InfoImage[3].GetComponent<DubleTapGuidCtrl>()?.Fade();
            StartTextFadeOut();
            LastGuideBox?.SetActive(false);
        }
    }

    private void ArrowHandOver()
    {
        StartTextFadeOut();
        StopSequence("ArrowFade");
        // One arrow: a second hand-over in the same frame restarts its fade.
        StopSequence("PassFadeoutArrow");
        StartSequence("PassFadeoutArrow", PassFadeoutArrow());
    }

    /// <summary>Fades the text of the lesson just passed; the index is taken now, so lessons passed together each fade.</summary>
    private void StartTextFadeOut() => StartSequence("TextFadeOut", TextFadeOut(CheckCount));

    private IEnumerator TextFadeOut(int index)
    {
        if (index < 0 || index >= TextInfos.Length)
        {
            yield break;
        }
        WorldText text = TextInfos[index];
        WorldText? keys = index < KeyInfos.Length ? KeyInfos[index] : null;
        Color color = text.color;
        while (color.a > 0f)
        {
            yield return Wait.Seconds(FadeWait);
            color.a -= TextFadeStep;
            text.color = color;
            if (keys != null)
            {
                keys.color = keys.color.WithAlpha(MathF.Max(0f, color.a));
            }
        }
        if (index == LastLesson && TextInfos.Length > 6)
        {
            TextInfos[5].gameObject.SetActive(true);
            StartSequence("ShowLast", ShowLast());
        }
    }

    private IEnumerator ShowLast()
    {
        yield return Wait.Seconds(ShowLastWait);
        Put(ArrowGuide?.gameObject, CellPosition(97));
        TextInfos[6].gameObject.SetActive(true);
    }

    private IEnumerator PassFadeoutArrow()
    {
        if (ArrowGuide == null)
        {
            yield break;
        }
        ArrowGuide.gameObject.SetActive(true);
        Color color = Color.white;
        ArrowGuide.color = color;
        while (color.a > 0f)
        {
            yield return Wait.Seconds(FadeWait);
            color.a -= ArrowFadeStep;
            ArrowGuide.color = color;
        }
        switch (CheckCount)
        {
            case 0:
            case 3:
                // Nothing to show the way to until the next lesson: the arrow waits out of sight.
                ArrowGuide.transform.position = Vector3.Zero;
                break;
            case 2:
                ArrowGuide.transform.position = CellPosition(44);
                break;
        }
        StartSequence("ArrowFade", ArrowFade());
        ArrowGuide.color = Color.white;
    }

    private IEnumerator ArrowFade()
    {
        while (ArrowGuide != null)
        {
            ArrowGuide.gameObject.SetActive(true);
            yield return Wait.Seconds(ArrowBlink);
            ArrowGuide.gameObject.SetActive(false);
            yield return Wait.Seconds(ArrowBlink);
        }
    }

    private IEnumerator BoxFadeOut()
    {
        if (GuideBox == null)
        {
            yield break;
        }
        Color color = Color.white.WithAlpha(GuideLow);
        GuideBox.color = color;
        while (true)
        {
            while (color.a < GuideHigh)
            {
                yield return Wait.Seconds(GuideWait);
                color.a += GuideStep;
                GuideBox.color = color;
            }
            while (color.a > GuideLow)
            {
                yield return Wait.Seconds(GuideWait);
                color.a -= GuideStep;
                GuideBox.color = color;
            }
        }
    }
}
