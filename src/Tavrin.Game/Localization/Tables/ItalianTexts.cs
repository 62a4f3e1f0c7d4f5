/*
 * Holds the Italian version of the interface text, from menu labels and tutorial steps to save
 * warnings. All of it sits in a single TextTable built by an object initializer when the type is
 * initialized, with no lookup, formatting or fallback logic here. A member left out of the
 * initializer would keep whatever default TextTable gives it, so a forgotten translation does not
 * stop the build unless that member is marked as required. The lists have the same lengths and the
 * same order as in the other language tables, which lets one index work in any language.
 */
namespace Tavrin.Game;

/// <summary>
/// Addresses the player as "tu" and keeps to a small vocabulary: "scatola di luce" is the light
/// box, while the wooden crate is a "cassa", so the two cannot be confused in the hints. "Ombra" is
/// feminine, which is why the hint says "la tocca" before the noun has appeared; replacing that
/// noun with a masculine one would also mean changing the pronoun and "purificata". Accented
/// letters such as è, à and ù occur throughout, so the source encoding and the display font must
/// both support them.
/// </summary>
public static class ItalianTexts
{
    /// <summary>
    /// Shared because three entries of PassSceneItemInfoText need identical wording: indexes 1, 6
    /// and 7, whose names are the packs of 20, 10 and 40 boxes. Being a const, it is substituted at
    /// compile time, so it has its value before Table is built wherever it is declared. The \n
    /// splits the question from the advice and gives a two-line description.
    /// </summary>
    private const string MoreBoxes = "Sei a corto di scatole di luce?\nPiù scatole hai, meglio è.";

    /// <summary>
    /// Several hints exist twice. TutorialSceneLanguage breaks them by hand with \n, while
    /// LoadingSceneLanguage has the same sentences unbroken and in another order: tutorial entries
    /// 0, 1, 2, 3 and 4 reappear as loading entries 1, 3, 2, 5 and 4. A rewording has to be made in
    /// both lists. The keyboard and joystick lists hold three entries each, for turning, one press
    /// and a double press; by content they go with tutorial entries 0, 1 and 4, so the same index
    /// does not mean the same step across these lists.
    /// </summary>
    public static readonly TextTable Table = new()
    {
        LanguageName = "italiano",
        MaxUpInfoText = "Tutti i potenziamenti completati.",
        UpgradeBoxsizeInfoUPText = "Aumenta di 1 le scatole di luce\nche puoi creare.",
        UpgradeBoxsizeInfoText = "Potenziamento\nluce stellare.",
        TouchModeText = "Modalità touch",
        JoyStickModeText = "Modalità joystick",
        LifeJamUseText = "Usa 1",
        InGameSceneADTryText = "Guarda una pubblicità per continuare",
        InGameSceneContinueText = "Continua",
        ResultSceneDoubleStarText = "Stelle doppie",
        RuleretFreeSpinText = "Giro gratis",
        InGameSceneStopLanguage = "Esci",
        InGameScenePauseText = "Pausa",
        InGameSceneResumeText = "Continua",
        ResultSceneStopGameText = "Esci",
        ResultSceneRetryText = "Riprova",
        SkineChoicePOPUPStartText = "Inizia",
        SkinchangeSceneGotoRndChoiceSkinSceneLanguage = "Vai a vedere la \nPioggia di meteore",
        SkinchangeSceneRandomGiftLanguage = "In regalo a caso nella Pioggia di meteore",
        EndingShareSavedText = "Immagine salvata:",
        EndingShareFailedText = "Impossibile salvare l'immagine.",
        RuleretInfoText =
        [
            "Tocca lo schermo per andare alla lobby.",
            "Se non inizi subito,\n il regalo sparirà.",
        ],
        RuleretNameText =
        [
            "Frammenti di stella 200",
            "Scatola di luce 10",
            "Scatola di luce 20",
            "Polvere di stelle magica",
            "Vai a vedere la Pioggia di meteore",
            "Scudo",
            "Luce brillante",
            "Frammenti di stella 50",
            "Scatola di luce 40",
        ],
        PassSceneItemNameText =
        [
            "Magnete di stelle",
            "Scatola di luce (20)",
            "Scudo",
            "Luce brillante",
            "Polvere di stelle magica",
            "Bomba di luce",
            "Scatola di luce (10)",
            "Scatola di luce (40)",
        ],
        PassSceneItemInfoText =
        [
            "Attira automaticamente \ni frammenti di stella.",
            MoreBoxes,
            "Protegge le piccole\n stelle dai nemici.",
            "Purifica l'oscurità. \nPremi il pulsante per emettere una luce brillante.",
            "Incontra gli amici di un Tavrin.",
            "Salva un Tavrin dai guai.\nCrea scatole di luce in un'ampia area.",
            MoreBoxes,
            MoreBoxes,
        ],
        TutorialSceneLanguage =
        [
            "Trascina lo schermo nella direzione\nin cui guarda Tavrin.",
            "Tocca lo schermo per creare una scatola di luce\nnella direzione in cui guarda Tavrin.",
            "Metti Tavrin nella scatola di luce\n per saltare.",
            "Quando la scatola di luce la tocca,\nl'Ombra viene purificata\n e scompare.",
            "Tocca due volte per mettere la scatola di luce\ndove si trova Tavrin.",
            "Crea scatole di luce \nper fuggire dal livello.",
            "Puoi rigiocare il livello tutorial\n quando vuoi da [Lobby] - [Opzioni]",
        ],
        TutorialSceneKeyLanguage =
        [
            "Tastiera: premi la freccia del lato\nin cui guarda Tavrin.",
            "Tastiera: premi Z.",
            "Tastiera: premi Z due volte di seguito.",
        ],
        TutorialSceneJoyStickLanguage =
        [
            "Joystick: spingilo verso il lato\nin cui guarda Tavrin.",
            "Joystick: premi il pulsante\ndella scatola di luce.",
            "Joystick: premi due volte di seguito\nil pulsante della scatola di luce.",
        ],
        LoadingSceneLanguage =
        [
            "Trascina lo schermo per cambiare direzione.",
            "Trascina lo schermo nella direzione in cui guarda Tavrin.",
            "Metti Tavrin nella scatola di luce per saltare.",
            "Tocca lo schermo per creare una scatola di luce nella direzione in cui guarda Tavrin.",
            "Tocca due volte per mettere la scatola di luce dove si trova Tavrin.",
            "Quando la scatola di luce la tocca, l'Ombra viene purificata e scompare.",
            "Spingi la cassa di legno. Bloccherà l'Ombra.",
            "Crea una scatola di luce. Apparirà una scorciatoia. Cosa succederà se ne crei un'altra?",
            "Attira le Ombre. Se crei una scatola di luce ed elimini le Ombre, apparirà una strada.",
        ],
        SkineChangeSceneLanguage =
        [
            "Un Tavrin caduto dal cielo. Non si arrenderà finché non tornerà lassù a incontrare la grande stella.",
            "Sono laborioso e serio, ma se mi arrabbio potrei stendere qualcuno con una testata.",
            "Porterò a termine il mio compito, perché per me l'onore è la cosa più importante. Ma se mai mi ferirai, non lo dimenticherò.",
            "Un amico gentile che ascolterà la tua storia. Ma a volte può essere troppo sensibile.",
            "In tanti si addormentano quando mi vedono. Ma io sono un tipo attivo. Ripeti con me: una pecora, due pecore.",
            "Se incontri il toro, non ti farai male restando immobile. Se lo provochi, ti inseguirà fino alla fine.",
            "Ho una testa grande. Ma per fortuna non la sbatto contro il soffitto.",
            "Penseresti che cammini di lato. Invece so camminare in avanti.",
            "La gente si chiede perché vivo così.",
            "Un po' stravagante e scontroso. Ma ha un cuore caldo.",
            "Regola numero uno: la simmetria bilaterale ha sempre ragione. L'essenza della bellezza è la simmetria.",
            "Sono un tipo intraprendente a cui piace stare davanti, ma non ho talento. Eppure non mi arrenderò mai!!",
            "Le cose serie o complicate non fanno per me. Ma con il mio amore posso andare ovunque.",
        ],
        InAppSkineInfoText = "La luce brillante del pentagramma\n arriva più lontano di quella delle altre stelle.",
        InAppPackageInfoText = "La stella cremisi emette\n più luce nel pericolo.",
        InAppPackage2InfoText = "Il mondo è pieno d'amore.\nMa se non mi prendi sul serio\nper via del mio faccino carino,\nti farai male.",
        SaveReadFailText = "Impossibile leggere i progressi salvati.\nVengono conservati così come sono.",
        SaveWriteFailText = "Al momento non è possibile salvare i progressi.",
        SaveSharedText = "Il gioco è già aperto in un'altra finestra.\nQui i progressi non vengono salvati.",
    };
}
