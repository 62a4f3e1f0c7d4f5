/*
 * Carries the Korean interface text in a single TextTable that is filled once and then shared by
 * every reader. Control never passes through a method here: touching Table is enough to have the
 * whole set built. Its list positions agree with those of the other languages, so an index chosen
 * by the game points at the same item whichever table is in use.
 */
namespace Tavrin.Game;

/// <summary>
/// Politeness varies by purpose: status messages end in the formal 습니다 style, instructions in 세요,
/// and the character lines mostly in the softer 요 style. New strings should follow the group they
/// join. Particles are written for the nouns now in place, as in "그림자가" and "타브린이", so replacing a
/// noun may require a different particle.
/// </summary>
public static class KoreanTexts
{
    /// <summary>
    /// Fills three slots of PassSceneItemInfoText, those of "빛 상자 (20)", "(10)" and "(40)", so that
    /// their descriptions cannot drift apart.
    /// </summary>
    private const string MoreBoxes = "빛 상자가 모자라나요?\n상자는 많을수록 좋아요.";

    /// <summary>
    /// The item name and description lists are read as pairs: index 5 is "빛 폭탄" in one and the text
    /// about making boxes over a wide area in the other. RuleretNameText follows a different order,
    /// with the shield at 5 instead of 2, so an index from one list is not valid for the other. The
    /// three Save texts tell the player what happens to their progress: a file that cannot be read
    /// is kept, a write failed, or this window does not save. They must stay true to what the
    /// saving code does.
    /// </summary>
    public static readonly TextTable Table = new()
    {
        LanguageName = "한국어",
        MaxUpInfoText = "모든 강화를 완료했습니다.",
        UpgradeBoxsizeInfoUPText = "만들 수 있는 빛 상자가\n1개 늘어납니다.",
        UpgradeBoxsizeInfoText = "별빛\n강화",
        TouchModeText = "터치 모드",
        JoyStickModeText = "조이스틱 모드",
        LifeJamUseText = "1개 사용하기",
        InGameSceneADTryText = "광고 보고 이어하기",
        InGameSceneContinueText = "이어하기",
        ResultSceneDoubleStarText = "별 두 배 도전",
        RuleretFreeSpinText = "무료 룰렛",
        InGameSceneStopLanguage = "나가기",
        InGameScenePauseText = "일시정지",
        InGameSceneResumeText = "계속하기",
        ResultSceneStopGameText = "나가기",
        ResultSceneRetryText = "스테이지 다시하기",
        SkineChoicePOPUPStartText = "시작하기",
        SkinchangeSceneGotoRndChoiceSkinSceneLanguage = "유성우\n보러 가기",
        SkinchangeSceneRandomGiftLanguage = "유성우에서 랜덤으로 지급",
        EndingShareSavedText = "사진을 저장했습니다:",
        EndingShareFailedText = "사진을 저장하지 못했습니다.",
        RuleretInfoText =
        [
            "화면을 터치하면 로비로 이동합니다.",
            "바로 시작하지 않으면\n선물이 사라집니다.",
        ],
        RuleretNameText =
        [
            "별 조각 200",
            "빛 상자 10",
            "빛 상자 20",
            "마법의 별가루",
            "유성우 보러 가기",
            "보호막",
            "밝은 빛",
            "별 조각 50",
            "빛 상자 40",
        ],
        PassSceneItemNameText =
        [
            "별 자석",
            "빛 상자 (20)",
            "보호막",
            "밝은 빛",
            "마법의 별가루",
            "빛 폭탄",
            "빛 상자 (10)",
            "빛 상자 (40)",
        ],
        PassSceneItemInfoText =
        [
            "별 조각을 자동으로\n끌어당깁니다.",
            MoreBoxes,
            "적으로부터 작은 별을\n지켜 줍니다.",
            "어둠을 정화합니다.\n버튼을 누르면 밝은 빛을 비춥니다.",
            "타브린의 친구들을 만나 보세요.",
            "위기에 빠진 타브린을 구해 줍니다.\n넓은 범위에 빛 상자를 만듭니다.",
            MoreBoxes,
            MoreBoxes,
        ],
        TutorialSceneLanguage =
        [
            "타브린이 향할 방향으로\n화면을 드래그하세요.",
            "화면을 탭하면 타브린이 바라보는\n방향에 빛 상자가 생깁니다.",
            "점프하려면 타브린을\n빛 상자에 넣으세요.",
            "빛 상자가 닿으면\n그림자가 정화되어\n사라집니다.",
            "더블 탭하면 타브린이 있는 곳에\n빛 상자를 놓습니다.",
            "빛 상자를 만들어\n스테이지를 탈출하세요.",
            "튜토리얼 스테이지는 언제든지\n[로비] - [옵션]에서 다시 할 수 있습니다.",
        ],
        TutorialSceneKeyLanguage =
        [
            "키보드: 타브린이 바라보는 쪽의\n방향키를 누르세요.",
            "키보드: Z 키를 누르세요.",
            "키보드: Z 키를 빠르게 두 번 누르세요.",
        ],
        TutorialSceneJoyStickLanguage =
        [
            "조이스틱: 타브린이 바라보는\n쪽으로 미세요.",
            "조이스틱: 빛 상자 버튼을 누르세요.",
            "조이스틱: 빛 상자 버튼을\n빠르게 두 번 누르세요.",
        ],
        LoadingSceneLanguage =
        [
            "화면을 드래그해 방향을 바꾸세요.",
            "타브린이 향할 방향으로 화면을 드래그하세요.",
            "점프하려면 타브린을 빛 상자에 넣으세요.",
            "화면을 탭하면 타브린이 바라보는 방향에 빛 상자가 생깁니다.",
            "더블 탭하면 타브린이 있는 곳에 빛 상자를 놓습니다.",
            "빛 상자가 닿으면 그림자가 정화되어 사라집니다.",
            "나무 상자를 밀어 보세요. 그림자를 막아 줍니다.",
            "빛 상자를 만들면 지름길이 나타납니다. 빛 상자를 하나 더 만들면 어떻게 될까요?",
            "그림자를 불러옵니다. 빛 상자를 만들어 그림자를 없애면 길이 나타납니다.",
        ],
        SkineChangeSceneLanguage =
        [
            "하늘에서 떨어진 타브린. 다시 올라가 큰 별을 만날 때까지 포기하지 않아요.",
            "성실하고 진지하지만, 화가 나면 박치기로 누군가를 기절시킬지도 몰라요.",
            "명예가 가장 중요하기에 맡은 일은 꼭 해내요. 하지만 나에게 상처를 준다면 절대 잊지 않을 거예요.",
            "당신의 이야기를 들어 줄 다정한 친구. 하지만 가끔은 너무 예민해요.",
            "많은 사람들이 나를 보면 졸려 해요. 하지만 난 행동파예요. 따라 해 보세요. 양 한 마리, 양 두 마리.",
            "황소를 만나면 가만히 있어야 다치지 않아요. 건드리면 끝까지 쫓아올 거예요.",
            "머리가 커요. 하지만 다행히 천장에 머리를 부딪히지는 않아요.",
            "옆으로 걸을 것 같죠? 하지만 앞으로도 걸을 수 있어요.",
            "사람들은 내가 왜 이렇게 사는지 궁금해해요.",
            "조금 별나고 까칠해요. 하지만 마음은 따뜻해요.",
            "규칙 제1조: 좌우 대칭은 언제나 옳다. 아름다움의 본질은 대칭이다.",
            "앞서 나가길 좋아하는 야심가지만 재능은 없어요. 그래도 절대 포기하지 않아!!",
            "진지하거나 복잡한 건 별로예요. 하지만 사랑하는 이와 함께라면 어디든 갈 수 있어요.",
        ],
        InAppSkineInfoText = "오각별의 밝은 빛은\n다른 별들보다 더 멀리 뻗어 나갑니다.",
        InAppPackageInfoText = "진홍빛 별은 위험할수록\n더 많은 빛을 냅니다.",
        InAppPackage2InfoText = "세상은 사랑으로 가득해.\n하지만 귀여운 얼굴만 보고\n나를 만만하게 보면\n다칠 거야.",
        SaveReadFailText = "저장된 진행 상황을 읽을 수 없습니다.\n파일은 그대로 보관됩니다.",
        SaveWriteFailText = "지금은 진행 상황을 저장할 수 없습니다.",
        SaveSharedText = "게임이 이미 다른 창에서 실행 중입니다.\n이 창의 진행 상황은 저장되지 않습니다.",
    };
}
