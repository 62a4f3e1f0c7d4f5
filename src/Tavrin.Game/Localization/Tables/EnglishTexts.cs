/*
 * Supplies the game's English texts as one TextTable that is filled in a single initialiser and
 * then only read. A request starts at a LanguageManager method, which gets the table for the
 * current language from TextTables.Of and takes one member from it. A single text is returned
 * directly, and a null one is replaced by a space. A list is copied into a new array of fixed
 * length, so callers can change what they receive without touching the entries stored here.
 */
namespace Tavrin.Game;

/// <summary>
/// The class only groups the constant and the table, and its members need no instance. Wording can
/// be edited freely, but the lists carry a contract: each entry is found by its index, and the
/// expected lengths are the count constants in LanguageManager. Changing a length therefore means
/// changing that constant and the same list in the other languages too.
/// </summary>
public static class EnglishTexts
{
    /// <summary>
    /// One description serves the three light box packs in PassSceneItemInfoText, at indexes 1, 6
    /// and 7, whose names differ only in the number. Keep it a constant or keep it above Table:
    /// static fields are initialised in the order they are written, so a static readonly field
    /// placed below Table would still be null when the list is built.
    /// </summary>
    private const string MoreBoxes = "Do you run out of light boxes?\nThe more boxes, the better.";

    /// <summary>
    /// Removing an entry from the middle of a list shifts everything after it. Without "Shield" at
    /// index 5 of RuleretNameText, "Bright light" would move to 5, "Pieces of stars 50" to 6 and
    /// "Light box 40" to 7, and LanguageManager would return an empty string at 8. The three key
    /// hints and three joystick hints share one order: direction, light box, light box twice. They
    /// belong to the tutorial lines at indexes 0, 1 and 4, not 0, 1 and 2, because jumping and
    /// purifying have no control of their own.
    /// </summary>
    public static readonly TextTable Table = new()
    {
        LanguageName = "English",
        MaxUpInfoText = "Completed all enhancements.",
        UpgradeBoxsizeInfoUPText = "Increases 1 lightbox\nthat can be created.",
        UpgradeBoxsizeInfoText = "Starlight\nenhancement.",
        TouchModeText = "Touch mode",
        JoyStickModeText = "Joystick mode",
        LifeJamUseText = "Use 1",
        InGameSceneADTryText = "Watch ads to continue",
        InGameSceneContinueText = "Continue",
        ResultSceneDoubleStarText = "Double stars",
        RuleretFreeSpinText = "Free spin",
        InGameSceneStopLanguage = "Exit",
        InGameScenePauseText = "Pause",
        InGameSceneResumeText = "Continue",
        ResultSceneStopGameText = "Exit",
        ResultSceneRetryText = "Try Again",
        SkineChoicePOPUPStartText = "Start",
        SkinchangeSceneGotoRndChoiceSkinSceneLanguage = "Go to see \nMeteor Shower",
        SkinchangeSceneRandomGiftLanguage = "Given randomly in Meteor Shower",
        EndingShareSavedText = "Picture saved:",
        EndingShareFailedText = "The picture could not be saved.",
        RuleretInfoText =
        [
            "Tap the screen to go to the lobby.",
            "If you don't start right away,\n the gift will disappear.",
        ],
        RuleretNameText =
        [
            "Pieces of stars 200",
            "Light box 10",
            "Light box 20",
            "Magic Star powder",
            "Go to see Meteor Shower",
            "Shield",
            "Bright light",
            "Pieces of stars 50",
            "Light box 40",
        ],
        PassSceneItemNameText =
        [
            "Magnet of star",
            "Light box (20)",
            "Shield",
            "Bright light",
            "Magic Star powder",
            "Light bomb",
            "Light box (10)",
            "Light box (40)",
        ],
        PassSceneItemInfoText =
        [
            "It automatically pulls \nout a piece of the star.",
            MoreBoxes,
            "It protects small\n stars from enemies.",
            "It purifies the darkness. \nPress the button to shine a bright light.",
            "Meet the friends of a Tavrin.",
            "It saves a Tavrin from the crisis.\nIt creates a wide range of light boxes.",
            MoreBoxes,
            MoreBoxes,
        ],
        TutorialSceneLanguage =
        [
            "Drag the screen to the direction\nTavrin is facing.",
            "Tap the screen to create a Lightbox\nin the direction Tavrin is facing.",
            "Put Tavrin in the Lightbox\n in order to jump.",
            "When the Lightbox touches,\nThe Shadow becomes\n purified and disappear.",
            "Double tap to put the Lightbox\nwhere Tavrin is located.",
            "Create a light box \nto escape the stage.",
            "You can replay the tutorial\n stage anytime in [Lobby] - [Options]",
        ],
        TutorialSceneKeyLanguage =
        [
            "Keyboard: press the arrow key\nfor the way Tavrin is facing.",
            "Keyboard: press Z.",
            "Keyboard: press Z twice quickly.",
        ],
        TutorialSceneJoyStickLanguage =
        [
            "Joystick: push it the way\nTavrin is facing.",
            "Joystick: press the light box button.",
            "Joystick: press the light box button\ntwice quickly.",
        ],
        LoadingSceneLanguage =
        [
            "Drag the screen to change the direction.",
            "Drag the screen to the direction Tavrin is facing.",
            "Put Tavrin in the Lightbox in order to jump.",
            "Tap the screen to create a Lightbox in the direction Tavrin is facing.",
            "Double tap to put the Lightbox where Tavrin is located.",
            "When the Lightbox touches, The Shadow becomes purified and disappear.",
            "Push the Wooden Box. It will block The Shadow.",
            "Create a Lightbox. A shortcut will appear. What will happen if you create one more Lightbox?",
            "It brings The Shadows. If you make a Lightbox and get rid of The Shadows, a road will appear.",
        ],
        SkineChangeSceneLanguage =
        [
            "A Tavrin that fell from the sky. It won't give up until it goes up again and meets the big star.",
            "I am hardworking and serious, but I might knock someone out with a headbutt if I get upset.",
            "I will get my job done because honor is most important to me. But if you ever hurt me, I will never forget.",
            "A friendly friend who will listen to your story. But sometimes he can be too sensitive.",
            "Many people feel sleepy when they see me. But I am an activist. Repeat after me. One sheep, two sheep.",
            "When you encounter the bull, you won't get hurt if you stay still. If you provoke him, he will chase you till the end.",
            "I have a big head. But fortunately, I don't hit my head on the ceiling.",
            "You'd think I would walk sideways. But I can walk forward.",
            "People wonder why I live like this.",
            "A little bit quirky and cranky. But has a warm heart.",
            "Rule number one: Bilateral symmetry is always right. The essence of beauty is symmetry.",
            "I'm a go-getter who likes to stay ahead, but I have no talent for it. Nevertheless, I'll never give up!!",
            "Not a fan of serious or complicated stuff. But I can go anywhere with my lover.",
        ],
        InAppSkineInfoText = "The bright light of pentagram\n extends farther than the other stars.",
        InAppPackageInfoText = "crimson star emits\n light more in danger.",
        InAppPackage2InfoText = "The world is full of love.\nbut if you dont take me seriously\nbecause of my cute face,\nyou will get hurt.",
        SaveReadFailText = "Saved progress cannot be read.\nIt is kept as it is.",
        SaveWriteFailText = "Progress cannot be saved right now.",
        SaveSharedText = "The game is already open in another window.\nProgress here is not saved.",
    };
}
