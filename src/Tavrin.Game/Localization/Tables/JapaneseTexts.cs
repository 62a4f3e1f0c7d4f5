/*
 * Provides the Japanese interface text through one shared TextTable, created when the type is
 * initialized and read by member name or list position. The strings are final display text: they
 * contain no placeholders, and line breaks are already placed where a label should split.
 */
namespace Tavrin.Game;

/// <summary>
/// Instructions and system messages use the polite です/ます style, while many character lines in
/// SkineChangeSceneLanguage are in plain speech to give each one a voice. Keep that contrast when
/// editing. The text mixes kana, kanji and full-width punctuation, so a font must cover all of
/// them.
/// </summary>
public static class JapaneseTexts
{
    /// <summary>
    /// Used for the 20, 10 and 40 box packs, at indexes 1, 6 and 7 of PassSceneItemInfoText. Keep
    /// it free of amounts, since the matching name already shows the number.
    /// </summary>
    private const string MoreBoxes = "光の箱が足りませんか？\n箱は多ければ多いほど有利です。";

    /// <summary>
    /// Japanese puts no spaces between words, so the \n marks decide where the short labels and
    /// tutorial lines split; moving one can cut a phrase in an awkward place.
    /// InGameSceneContinueText and InGameSceneResumeText differ here ("コンティニュー" and "つづける")
    /// although some languages use one word for both, so the two members must stay separate.
    /// SkineChangeSceneLanguage has thirteen entries, picked out by position alone, and its order
    /// has to match the other languages.
    /// </summary>
    public static readonly TextTable Table = new()
    {
        LanguageName = "日本語",
        MaxUpInfoText = "すべての強化が完了しました。",
        UpgradeBoxsizeInfoUPText = "作れる光の箱が\n1個増えます。",
        UpgradeBoxsizeInfoText = "星の光\n強化",
        TouchModeText = "タッチモード",
        JoyStickModeText = "ジョイスティックモード",
        LifeJamUseText = "1個使う",
        InGameSceneADTryText = "広告を見てコンティニュー",
        InGameSceneContinueText = "コンティニュー",
        ResultSceneDoubleStarText = "スター2倍",
        RuleretFreeSpinText = "無料スピン",
        InGameSceneStopLanguage = "終了",
        InGameScenePauseText = "ポーズ",
        InGameSceneResumeText = "つづける",
        ResultSceneStopGameText = "終了",
        ResultSceneRetryText = "もう一度挑戦",
        SkineChoicePOPUPStartText = "スタート",
        SkinchangeSceneGotoRndChoiceSkinSceneLanguage = "流星群を\n見に行く",
        SkinchangeSceneRandomGiftLanguage = "流星群でランダムにもらえます",
        EndingShareSavedText = "画像を保存しました：",
        EndingShareFailedText = "画像を保存できませんでした。",
        RuleretInfoText =
        [
            "画面をタップするとロビーに戻ります。",
            "すぐに始めないと、\nプレゼントが消えてしまいます。",
        ],
        RuleretNameText =
        [
            "星のかけら 200",
            "光の箱 10",
            "光の箱 20",
            "魔法の星の粉",
            "流星群を見に行く",
            "シールド",
            "まばゆい光",
            "星のかけら 50",
            "光の箱 40",
        ],
        PassSceneItemNameText =
        [
            "星の磁石",
            "光の箱 (20)",
            "シールド",
            "まばゆい光",
            "魔法の星の粉",
            "光の爆弾",
            "光の箱 (10)",
            "光の箱 (40)",
        ],
        PassSceneItemInfoText =
        [
            "星のかけらを自動で\n引き寄せます。",
            MoreBoxes,
            "敵から小さな星を\n守ってくれます。",
            "闇を浄化します。\nボタンを押すとまばゆい光を放ちます。",
            "タヴリンの仲間に会いましょう。",
            "ピンチのタヴリンを救います。\n広い範囲に光の箱を作ります。",
            MoreBoxes,
            MoreBoxes,
        ],
        TutorialSceneLanguage =
        [
            "タヴリンが向いている方向へ\n画面をドラッグしてください。",
            "画面をタップすると、タヴリンが向いている\n方向に光の箱を作ります。",
            "ジャンプするには\nタヴリンを光の箱に入れましょう。",
            "光の箱が触れると、\nシャドウは浄化されて\n消えます。",
            "ダブルタップすると、タヴリンのいる\n場所に光の箱を置きます。",
            "光の箱を作って\nステージから脱出しましょう。",
            "チュートリアルステージは\n[ロビー] - [オプション]からいつでも遊べます。",
        ],
        TutorialSceneKeyLanguage =
        [
            "キーボード：タヴリンが向いている\n方向の矢印キーを押します。",
            "キーボード：Zキーを押します。",
            "キーボード：Zキーをすばやく\n二度押します。",
        ],
        TutorialSceneJoyStickLanguage =
        [
            "ジョイスティック：タヴリンが向いている\n方向に倒します。",
            "ジョイスティック：光の箱ボタンを押します。",
            "ジョイスティック：光の箱ボタンを\nすばやく二度押します。",
        ],
        LoadingSceneLanguage =
        [
            "画面をドラッグして向きを変えます。",
            "タヴリンが向いている方向へ画面をドラッグしてください。",
            "ジャンプするにはタヴリンを光の箱に入れましょう。",
            "画面をタップすると、タヴリンが向いている方向に光の箱を作ります。",
            "ダブルタップすると、タヴリンのいる場所に光の箱を置きます。",
            "光の箱が触れると、シャドウは浄化されて消えます。",
            "木箱を押しましょう。シャドウをふさいでくれます。",
            "光の箱を作ると近道が現れます。もう1個作ったらどうなるでしょう？",
            "シャドウを呼び寄せます。光の箱を作ってシャドウを消すと、道が現れます。",
        ],
        SkineChangeSceneLanguage =
        [
            "空から落ちてきたタヴリン。もう一度空へ昇って大きな星に会うまで、あきらめません。",
            "まじめで頑張り屋。でも怒ると、頭突きで誰かを気絶させちゃうかも。",
            "名誉が何より大事だから、任された仕事は必ずやり遂げる。でも一度でも傷つけられたら、決して忘れない。",
            "あなたの話を聞いてくれる優しい友だち。でも、ときどき繊細すぎることも。",
            "ぼくを見ると眠くなる人が多いけど、ぼくは行動派。さあ、一緒に。ひつじが1匹、ひつじが2匹。",
            "牛に出会ったら、じっとしていればけがはしない。怒らせたら、どこまでも追いかけてくる。",
            "頭が大きい。でも幸い、天井に頭をぶつけることはない。",
            "横歩きすると思った？でも前にも歩けるよ。",
            "どうしてこんなふうに生きているのか、みんな不思議がる。",
            "ちょっと変わり者で気むずかしい。でも心は温かい。",
            "ルールその1：左右対称は常に正しい。美の本質は対称にあり。",
            "先頭に立ちたい野心家だけど、才能はない。それでも絶対あきらめない！！",
            "まじめなことや複雑なことは苦手。でも恋人と一緒ならどこへでも行ける。",
        ],
        InAppSkineInfoText = "五芒星の明るい光は\nほかの星よりも遠くまで届きます。",
        InAppPackageInfoText = "真紅の星は危険なときほど\n強く光ります。",
        InAppPackage2InfoText = "世界は愛であふれている。\nでも、かわいい顔だからって\n甘く見ていると、\n痛い目にあうよ。",
        SaveReadFailText = "保存データを読み込めません。\nデータはそのまま残しています。",
        SaveWriteFailText = "今は進行状況を保存できません。",
        SaveSharedText = "ゲームはすでに別のウィンドウで開いています。\nこのウィンドウの進行状況は保存されません。",
    };
}
