/*
 * Supplies the game's texts in Traditional Chinese as one ready-made TextTable, with no methods
 * and no state that changes between reads. LanguageManager picks a table by the current language
 * on every request, so a language switch needs no reload here. Its list getters copy entries by
 * index, which makes the order of each list part of its meaning.
 */
namespace Tavrin.Game;

/// <summary>
/// This is a translation in its own right, not a character-by-character conversion of the
/// simplified one: saving is 儲存 here and 保存 there, a window is 視窗 and not 窗口. Converting that class
/// mechanically would lose these choices.
/// </summary>
public static class ChineseTraditionalTexts
{
    /// <summary>
    /// As a constant it has its value before Table is built. PassSceneItemInfoText uses it three
    /// times, for the light box items at indexes 1, 6 and 7.
    /// </summary>
    private const string MoreBoxes = "光箱不夠用了嗎？\n光箱越多越好。";

    /// <summary>
    /// PassSceneItemNameText and PassSceneItemInfoText run in parallel: index 5 is 光之炸彈 in the
    /// first and its description in the second. Insert, remove or move an item in both lists
    /// together. RuleretNameText has its own order, so its indexes must not be used for the other
    /// two; 護盾 is at 5 there but at 2 here.
    /// </summary>
    public static readonly TextTable Table = new()
    {
        LanguageName = "中文(繁體)",
        MaxUpInfoText = "已完成所有強化。",
        UpgradeBoxsizeInfoUPText = "可建立的光箱\n增加1個。",
        UpgradeBoxsizeInfoText = "星光\n強化",
        TouchModeText = "觸控模式",
        JoyStickModeText = "搖桿模式",
        LifeJamUseText = "使用1個",
        InGameSceneADTryText = "觀看廣告繼續遊戲",
        InGameSceneContinueText = "繼續遊戲",
        ResultSceneDoubleStarText = "雙倍星星",
        RuleretFreeSpinText = "免費轉盤",
        InGameSceneStopLanguage = "退出",
        InGameScenePauseText = "暫停",
        InGameSceneResumeText = "繼續",
        ResultSceneStopGameText = "退出",
        ResultSceneRetryText = "再試一次",
        SkineChoicePOPUPStartText = "開始",
        SkinchangeSceneGotoRndChoiceSkinSceneLanguage = "去看\n流星雨",
        SkinchangeSceneRandomGiftLanguage = "在流星雨中隨機獲得",
        EndingShareSavedText = "圖片已儲存：",
        EndingShareFailedText = "無法儲存圖片。",
        RuleretInfoText =
        [
            "點擊螢幕返回大廳。",
            "如果不立即開始，\n禮物將會消失。",
        ],
        RuleretNameText =
        [
            "星星碎片 200",
            "光箱 10",
            "光箱 20",
            "魔法星塵",
            "去看流星雨",
            "護盾",
            "明亮之光",
            "星星碎片 50",
            "光箱 40",
        ],
        PassSceneItemNameText =
        [
            "星星磁鐵",
            "光箱 (20)",
            "護盾",
            "明亮之光",
            "魔法星塵",
            "光之炸彈",
            "光箱 (10)",
            "光箱 (40)",
        ],
        PassSceneItemInfoText =
        [
            "自動吸取\n星星碎片。",
            MoreBoxes,
            "保護小星星\n免受敵人傷害。",
            "淨化黑暗。\n按下按鈕即可發出明亮的光芒。",
            "去見見塔夫林的朋友們吧。",
            "幫助塔夫林擺脫危機。\n在大範圍內產生光箱。",
            MoreBoxes,
            MoreBoxes,
        ],
        TutorialSceneLanguage =
        [
            "向塔夫林面朝的方向\n拖曳螢幕。",
            "點擊螢幕，即可在塔夫林面朝的\n方向上產生光箱。",
            "讓塔夫林進入光箱\n即可跳躍。",
            "光箱碰到暗影時，\n暗影會被淨化\n並消失。",
            "點兩下螢幕，即可在塔夫林\n所在的位置放置光箱。",
            "產生光箱\n逃離關卡。",
            "隨時可以在 [大廳] - [選項]\n中重玩教學關卡。",
        ],
        TutorialSceneKeyLanguage =
        [
            "鍵盤：按下塔夫林面朝\n方向的方向鍵。",
            "鍵盤：按下 Z 鍵。",
            "鍵盤：快速按兩下 Z 鍵。",
        ],
        TutorialSceneJoyStickLanguage =
        [
            "搖桿：朝塔夫林面朝的\n方向推動。",
            "搖桿：按下光箱按鈕。",
            "搖桿：快速按兩下\n光箱按鈕。",
        ],
        LoadingSceneLanguage =
        [
            "拖曳螢幕可改變方向。",
            "向塔夫林面朝的方向拖曳螢幕。",
            "讓塔夫林進入光箱即可跳躍。",
            "點擊螢幕，即可在塔夫林面朝的方向上產生光箱。",
            "點兩下螢幕，即可在塔夫林所在的位置放置光箱。",
            "光箱碰到暗影時，暗影會被淨化並消失。",
            "推動木箱，它能擋住暗影。",
            "產生光箱後會出現捷徑。如果再產生一個光箱會怎樣呢？",
            "它會召來暗影。產生光箱消滅暗影後，道路就會出現。",
        ],
        SkineChangeSceneLanguage =
        [
            "從天上掉下來的塔夫林。在重新升上天空、見到大星星之前，它絕不放棄。",
            "我勤奮又認真，但要是生氣了，說不定會一頭把人撞暈。",
            "榮譽對我來說最重要，所以我一定會完成任務。但如果你傷害了我，我永遠不會忘記。",
            "一個會傾聽你心事的友善朋友。不過有時候會太過敏感。",
            "很多人看到我就想睡。但我可是個行動派。跟我念：一隻羊，兩隻羊。",
            "遇到公牛時，只要一動不動就不會受傷。如果惹怒了牠，牠會追你到天涯海角。",
            "我的頭很大。不過幸好，我不會撞到天花板。",
            "你以為我會橫著走吧？其實我也能向前走。",
            "大家都好奇我為什麼這樣生活。",
            "有點古怪，有點暴躁。但有一顆溫暖的心。",
            "第一條規則：左右對稱永遠是對的。美的本質就是對稱。",
            "我是個愛爭先的進取者，可惜沒什麼天分。但我絕不放棄！！",
            "不喜歡嚴肅或複雜的事情。但只要和心愛的人在一起，我哪裡都能去。",
        ],
        InAppSkineInfoText = "五角星的明亮光芒\n比其他星星照得更遠。",
        InAppPackageInfoText = "深紅之星\n在危險時會發出更多光芒。",
        InAppPackage2InfoText = "世界充滿了愛。\n但如果你因為我可愛的臉\n就不把我當回事，\n你會受傷的。",
        SaveReadFailText = "無法讀取已儲存的進度。\n檔案保持原樣。",
        SaveWriteFailText = "現在無法儲存進度。",
        SaveSharedText = "遊戲已在另一個視窗中開啟。\n此視窗的進度不會儲存。",
    };
}
