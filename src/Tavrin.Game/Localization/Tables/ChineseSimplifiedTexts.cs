/*
 * Supplies the game's texts in Simplified Chinese as one TextTable, built once when the class is
 * initialised. LanguageManager reads such a table through TextTables.Of: single texts go out as
 * they are, while lists pass through its Copy method, which pads or cuts them to a fixed length.
 * Position is what identifies a list entry, so translate entries in place and keep their order.
 */
namespace Tavrin.Game;

/// <summary>
/// Nothing links this wording to the Traditional Chinese class, so a changed text has to be carried
/// over by hand.
/// </summary>
public static class ChineseSimplifiedTexts
{
    /// <summary>
    /// Shared by the entries at indexes 1, 6 and 7 of PassSceneItemInfoText, which describe the
    /// packs of 20, 10 and 40 light boxes, so one edit changes all three.
    /// </summary>
    private const string MoreBoxes = "光箱不够用了吗？\n光箱越多越好。";

    /// <summary>
    /// The list lengths match the counts in LanguageManager: 2 and 9 for the Ruleret lists, 8 for
    /// both PassSceneItem lists, 7 tutorial lines, 3 each for keys and joystick, 9 loading lines
    /// and 13 SkineChangeScene lines. A missing last entry would come out as an empty string, and a
    /// surplus one would never be copied. The numbers inside names, such as 光箱 (20), are plain text
    /// and set no amount.
    /// </summary>
    public static readonly TextTable Table = new()
    {
        LanguageName = "中文(简体)",
        MaxUpInfoText = "已完成所有强化。",
        UpgradeBoxsizeInfoUPText = "可创建的光箱\n增加1个。",
        UpgradeBoxsizeInfoText = "星光\n强化",
        TouchModeText = "触控模式",
        JoyStickModeText = "摇杆模式",
        LifeJamUseText = "使用1个",
        InGameSceneADTryText = "观看广告继续游戏",
        InGameSceneContinueText = "继续游戏",
        ResultSceneDoubleStarText = "双倍星星",
        RuleretFreeSpinText = "免费转盘",
        InGameSceneStopLanguage = "退出",
        InGameScenePauseText = "暂停",
        InGameSceneResumeText = "继续",
        ResultSceneStopGameText = "退出",
        ResultSceneRetryText = "再试一次",
        SkineChoicePOPUPStartText = "开始",
        SkinchangeSceneGotoRndChoiceSkinSceneLanguage = "去看\n流星雨",
        SkinchangeSceneRandomGiftLanguage = "在流星雨中随机获得",
        EndingShareSavedText = "图片已保存：",
        EndingShareFailedText = "无法保存图片。",
        RuleretInfoText =
        [
            "点击屏幕返回大厅。",
            "如果不立即开始，\n礼物将会消失。",
        ],
        RuleretNameText =
        [
            "星星碎片 200",
            "光箱 10",
            "光箱 20",
            "魔法星尘",
            "去看流星雨",
            "护盾",
            "明亮之光",
            "星星碎片 50",
            "光箱 40",
        ],
        PassSceneItemNameText =
        [
            "星星磁铁",
            "光箱 (20)",
            "护盾",
            "明亮之光",
            "魔法星尘",
            "光之炸弹",
            "光箱 (10)",
            "光箱 (40)",
        ],
        PassSceneItemInfoText =
        [
            "自动吸取\n星星碎片。",
            MoreBoxes,
            "保护小星星\n免受敌人伤害。",
            "净化黑暗。\n按下按钮即可发出明亮的光芒。",
            "去见见塔夫林的朋友们吧。",
            "帮助塔夫林摆脱危机。\n在大范围内生成光箱。",
            MoreBoxes,
            MoreBoxes,
        ],
        TutorialSceneLanguage =
        [
            "向塔夫林面朝的方向\n拖动屏幕。",
            "点击屏幕，即可在塔夫林面朝的\n方向上生成光箱。",
            "让塔夫林进入光箱\n即可跳跃。",
            "光箱碰到暗影时，\n暗影会被净化\n并消失。",
            "双击屏幕，即可在塔夫林\n所在的位置放置光箱。",
            "生成光箱\n逃离关卡。",
            "随时可以在 [大厅] - [选项]\n中重玩教程关卡。",
        ],
        TutorialSceneKeyLanguage =
        [
            "键盘：按下塔夫林面朝\n方向的方向键。",
            "键盘：按下 Z 键。",
            "键盘：快速按两下 Z 键。",
        ],
        TutorialSceneJoyStickLanguage =
        [
            "摇杆：朝塔夫林面朝的\n方向推动。",
            "摇杆：按下光箱按钮。",
            "摇杆：快速按两下\n光箱按钮。",
        ],
        LoadingSceneLanguage =
        [
            "拖动屏幕可改变方向。",
            "向塔夫林面朝的方向拖动屏幕。",
            "让塔夫林进入光箱即可跳跃。",
            "点击屏幕，即可在塔夫林面朝的方向上生成光箱。",
            "双击屏幕，即可在塔夫林所在的位置放置光箱。",
            "光箱碰到暗影时，暗影会被净化并消失。",
            "推动木箱，它能挡住暗影。",
            "生成光箱后会出现捷径。如果再生成一个光箱会怎样呢？",
            "它会召来暗影。生成光箱消灭暗影后，道路就会出现。",
        ],
        SkineChangeSceneLanguage =
        [
            "从天上掉下来的塔夫林。在重新升上天空、见到大星星之前，它绝不放弃。",
            "我勤奋又认真，但要是生气了，说不定会一头把人撞晕。",
            "荣誉对我来说最重要，所以我一定会完成任务。但如果你伤害了我，我永远不会忘记。",
            "一个会倾听你心事的友善朋友。不过有时候会太过敏感。",
            "很多人看到我就犯困。但我可是个行动派。跟我念：一只羊，两只羊。",
            "遇到公牛时，只要一动不动就不会受伤。如果惹怒了它，它会追你到天涯海角。",
            "我的头很大。不过幸好，我不会撞到天花板。",
            "你以为我会横着走吧？其实我也能向前走。",
            "大家都好奇我为什么这样生活。",
            "有点古怪，有点暴躁。但有一颗温暖的心。",
            "第一条规则：左右对称永远是对的。美的本质就是对称。",
            "我是个爱争先的进取者，可惜没什么天赋。但我绝不放弃！！",
            "不喜欢严肃或复杂的事情。但只要和心爱的人在一起，我哪里都能去。",
        ],
        InAppSkineInfoText = "五角星的明亮光芒\n比其他星星照得更远。",
        InAppPackageInfoText = "深红之星\n在危险时会发出更多光芒。",
        InAppPackage2InfoText = "世界充满了爱。\n但如果你因为我可爱的脸\n就不把我当回事，\n你会受伤的。",
        SaveReadFailText = "无法读取已保存的进度。\n文件保持原样。",
        SaveWriteFailText = "现在无法保存进度。",
        SaveSharedText = "游戏已在另一个窗口中打开。\n此窗口的进度不会保存。",
    };
}
