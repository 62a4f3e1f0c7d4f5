/*
 * Supplies the game's German texts as one TextTable, created when the class is initialised and
 * kept behind a readonly field. LanguageManager asks TextTables.Of for the table of the current
 * language each time a text is needed, then returns a single text or a fixed-length copy of a
 * list. The code that reads a list knows its entries only by index, so the order here has to agree
 * with the other language tables. Line breaks are written into the strings, and a translation has
 * to place them anew for its own word lengths.
 */
namespace Tavrin.Game;

/// <summary>
/// Terms recur across many entries and nothing but care keeps them equal: "Lichtkiste" appears in
/// item names, tutorial lines, key hints and loading tips, and "Sternschnuppenregen" in the Ruleret
/// list as well as in two single texts. When a term is renamed, search the whole class, compounds
/// such as "Lichtkisten-Taste" included.
/// </summary>
public static class GermanTexts
{
    /// <summary>
    /// The text names no pack size, which is what lets PassSceneItemInfoText use it for "Lichtkiste
    /// (20)", "Lichtkiste (10)" and "Lichtkiste (40)" alike, at indexes 1, 6 and 7. If one pack
    /// ever needs its own description, replace the constant at that index only and leave the entry
    /// in place, because the names are matched to the descriptions by position.
    /// </summary>
    private const string MoreBoxes = "Gehen dir die Lichtkisten aus?\nJe mehr Kisten, desto besser.";

    /// <summary>
    /// Five loading tips repeat tutorial lines without the line breaks, in a different order:
    /// LoadingSceneLanguage 1, 2, 3, 4 and 5 correspond to TutorialSceneLanguage 0, 2, 1, 4 and 3.
    /// Reword both when an instruction changes. Some single texts also look alike but have separate
    /// keys: InGameSceneStopLanguage and ResultSceneStopGameText are both "Beenden", yet each can
    /// change alone. Readonly protects the reference, not the array elements, so code that reads
    /// Table directly must not write to its lists; LanguageManager avoids this by copying. A null
    /// element would pass through that copy unchanged, as only missing positions are filled.
    /// </summary>
    public static readonly TextTable Table = new()
    {
        LanguageName = "Deutsch",
        MaxUpInfoText = "Alle Verbesserungen abgeschlossen.",
        UpgradeBoxsizeInfoUPText = "Du kannst 1 Lichtkiste\nmehr erschaffen.",
        UpgradeBoxsizeInfoText = "Sternenlicht-\nVerstärkung.",
        TouchModeText = "Touch-Modus",
        JoyStickModeText = "Joystick-Modus",
        LifeJamUseText = "1 verwenden",
        InGameSceneADTryText = "Werbung ansehen und weiterspielen",
        InGameSceneContinueText = "Weiterspielen",
        ResultSceneDoubleStarText = "Doppelte Sterne",
        RuleretFreeSpinText = "Gratis-Dreh",
        InGameSceneStopLanguage = "Beenden",
        InGameScenePauseText = "Pause",
        InGameSceneResumeText = "Weiter",
        ResultSceneStopGameText = "Beenden",
        ResultSceneRetryText = "Nochmal versuchen",
        SkineChoicePOPUPStartText = "Start",
        SkinchangeSceneGotoRndChoiceSkinSceneLanguage = "Zum \nSternschnuppenregen",
        SkinchangeSceneRandomGiftLanguage = "Zufällig im Sternschnuppenregen erhältlich",
        EndingShareSavedText = "Bild gespeichert:",
        EndingShareFailedText = "Das Bild konnte nicht gespeichert werden.",
        RuleretInfoText =
        [
            "Tippe auf den Bildschirm, um zur Lobby zu gelangen.",
            "Wenn du nicht sofort startest,\n verschwindet das Geschenk.",
        ],
        RuleretNameText =
        [
            "Sternsplitter 200",
            "Lichtkiste 10",
            "Lichtkiste 20",
            "Magischer Sternenstaub",
            "Zum Sternschnuppenregen",
            "Schild",
            "Helles Licht",
            "Sternsplitter 50",
            "Lichtkiste 40",
        ],
        PassSceneItemNameText =
        [
            "Sternmagnet",
            "Lichtkiste (20)",
            "Schild",
            "Helles Licht",
            "Magischer Sternenstaub",
            "Lichtbombe",
            "Lichtkiste (10)",
            "Lichtkiste (40)",
        ],
        PassSceneItemInfoText =
        [
            "Zieht Sternsplitter \nautomatisch an.",
            MoreBoxes,
            "Schützt kleine\n Sterne vor Feinden.",
            "Reinigt die Dunkelheit. \nDrücke den Knopf, um hell zu leuchten.",
            "Triff die Freunde eines Tavrin.",
            "Rettet einen Tavrin aus der Not.\nErschafft Lichtkisten in einem weiten Bereich.",
            MoreBoxes,
            MoreBoxes,
        ],
        TutorialSceneLanguage =
        [
            "Ziehe über den Bildschirm in die Richtung,\nin die Tavrin schaut.",
            "Tippe auf den Bildschirm, um eine Lichtkiste\nin Tavrins Blickrichtung zu erschaffen.",
            "Bring Tavrin in die Lichtkiste,\n um zu springen.",
            "Berührt die Lichtkiste den Schatten,\nwird er gereinigt\n und verschwindet.",
            "Doppeltippe, um die Lichtkiste\ndort abzusetzen, wo Tavrin steht.",
            "Erschaffe Lichtkisten, \num aus dem Level zu entkommen.",
            "Du kannst das Tutorial-Level\n jederzeit unter [Lobby] - [Optionen] wiederholen.",
        ],
        TutorialSceneKeyLanguage =
        [
            "Tastatur: Drücke die Pfeiltaste\nin Tavrins Blickrichtung.",
            "Tastatur: Drücke Z.",
            "Tastatur: Drücke zweimal schnell Z.",
        ],
        TutorialSceneJoyStickLanguage =
        [
            "Joystick: Drücke ihn\nin Tavrins Blickrichtung.",
            "Joystick: Drücke die Lichtkisten-Taste.",
            "Joystick: Drücke zweimal schnell\ndie Lichtkisten-Taste.",
        ],
        LoadingSceneLanguage =
        [
            "Ziehe über den Bildschirm, um die Richtung zu ändern.",
            "Ziehe über den Bildschirm in die Richtung, in die Tavrin schaut.",
            "Bring Tavrin in die Lichtkiste, um zu springen.",
            "Tippe auf den Bildschirm, um eine Lichtkiste in Tavrins Blickrichtung zu erschaffen.",
            "Doppeltippe, um die Lichtkiste dort abzusetzen, wo Tavrin steht.",
            "Berührt die Lichtkiste den Schatten, wird er gereinigt und verschwindet.",
            "Schiebe die Holzkiste. Sie hält den Schatten auf.",
            "Erschaffe eine Lichtkiste. Eine Abkürzung erscheint. Was passiert wohl, wenn du noch eine Lichtkiste erschaffst?",
            "Es lockt die Schatten an. Erschaffe eine Lichtkiste und beseitige die Schatten, dann erscheint ein Weg.",
        ],
        SkineChangeSceneLanguage =
        [
            "Ein Tavrin, der vom Himmel gefallen ist. Er gibt nicht auf, bis er wieder hinaufsteigt und den großen Stern trifft.",
            "Ich bin fleißig und ernst, aber wenn ich mich ärgere, könnte ich jemanden mit einer Kopfnuss umhauen.",
            "Ich erledige meine Aufgabe, denn Ehre ist mir das Wichtigste. Aber wenn du mich je verletzt, werde ich es nie vergessen.",
            "Ein freundlicher Freund, der sich deine Geschichte anhört. Aber manchmal ist er etwas zu empfindlich.",
            "Viele werden müde, wenn sie mich sehen. Aber ich bin ein Tatmensch. Sprich mir nach: ein Schaf, zwei Schafe.",
            "Wenn du dem Stier begegnest, passiert dir nichts, solange du still stehst. Reizt du ihn, jagt er dich bis zum Ende.",
            "Ich habe einen großen Kopf. Aber zum Glück stoße ich ihn mir nicht an der Decke.",
            "Du denkst wohl, ich laufe seitwärts. Aber ich kann auch vorwärts gehen.",
            "Die Leute fragen sich, warum ich so lebe.",
            "Ein bisschen schrullig und mürrisch. Aber mit einem warmen Herzen.",
            "Regel Nummer eins: Spiegelsymmetrie hat immer recht. Das Wesen der Schönheit ist Symmetrie.",
            "Ich bin ein Macher und will immer vorne sein, aber mir fehlt das Talent dazu. Trotzdem gebe ich niemals auf!!",
            "Ernste oder komplizierte Dinge sind nicht mein Fall. Aber mit meinem Liebsten gehe ich überall hin.",
        ],
        InAppSkineInfoText = "Das helle Licht des Pentagramms\n reicht weiter als das der anderen Sterne.",
        InAppPackageInfoText = "Der purpurrote Stern leuchtet\n in Gefahr heller.",
        InAppPackage2InfoText = "Die Welt ist voller Liebe.\nAber wenn du mich wegen meines\nniedlichen Gesichts nicht ernst nimmst,\nwird es dir wehtun.",
        SaveReadFailText = "Gespeicherter Fortschritt ist nicht lesbar.\nEr bleibt unverändert erhalten.",
        SaveWriteFailText = "Fortschritt kann gerade nicht gespeichert werden.",
        SaveSharedText = "Das Spiel läuft schon in einem anderen Fenster.\nHier wird nichts gespeichert.",
    };
}
