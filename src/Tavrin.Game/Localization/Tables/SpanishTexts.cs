/*
 * Gives the game its Spanish text as a prebuilt TextTable, covering buttons, prizes, item
 * descriptions, tutorial and loading hints, character lines and save notices. The whole table is
 * built together on type initialization, so reading one label makes all of them available and
 * later reads cost no more than a field access. The class makes no choice of language; it offers
 * its table and leaves selection to the caller. List order is part of the contract with that
 * caller, because the entries carry no identifiers of their own.
 */
namespace Tavrin.Game;

/// <summary>
/// The player is addressed as "tú", so commands take forms like "Toca", "Pulsa" and "Arrastra"; a
/// formal "usted" form would stand out beside them. Questions and exclamations need their opening
/// marks as well as the closing ones, even in mid-sentence, as in "Aun así, ¡¡nunca me rendiré!!".
/// The display font therefore needs ¿ and ¡ besides ñ and the accented vowels.
/// </summary>
public static class SpanishTexts
{
    /// <summary>
    /// Describes a light box pack without naming its size, which lets the packs of 20, 10 and 40
    /// share it at indexes 1, 6 and 7 of PassSceneItemInfoText. Those three positions are not
    /// adjacent, so when items are reordered each use must move along with its name in
    /// PassSceneItemNameText.
    /// </summary>
    private const string MoreBoxes = "¿Te quedas sin cajas de luz?\nCuantas más cajas, mejor.";

    /// <summary>
    /// Some members hold equal text on purpose of meaning, not by sharing: InGameSceneContinueText
    /// and InGameSceneResumeText are both "Continuar", and the two exit labels are both "Salir".
    /// Each belongs to its own place on screen, and Japanese and Korean word the first pair
    /// differently, so changing one does not change the other. TutorialSceneLanguage has seven
    /// entries, but the keyboard and joystick lists have three, so an index from the first can run
    /// past the end of the others: entry 4, the double tap, corresponds by content to entry 2 in
    /// both.
    /// </summary>
    public static readonly TextTable Table = new()
    {
        LanguageName = "español",
        MaxUpInfoText = "Todas las mejoras completadas.",
        UpgradeBoxsizeInfoUPText = "Aumenta en 1 las cajas de luz\nque se pueden crear.",
        UpgradeBoxsizeInfoText = "Mejora de\nluz estelar.",
        TouchModeText = "Modo táctil",
        JoyStickModeText = "Modo joystick",
        LifeJamUseText = "Usar 1",
        InGameSceneADTryText = "Mira un anuncio para continuar",
        InGameSceneContinueText = "Continuar",
        ResultSceneDoubleStarText = "Estrellas dobles",
        RuleretFreeSpinText = "Giro gratis",
        InGameSceneStopLanguage = "Salir",
        InGameScenePauseText = "Pausa",
        InGameSceneResumeText = "Continuar",
        ResultSceneStopGameText = "Salir",
        ResultSceneRetryText = "Intentar de nuevo",
        SkineChoicePOPUPStartText = "Empezar",
        SkinchangeSceneGotoRndChoiceSkinSceneLanguage = "Ir a ver la \nLluvia de meteoros",
        SkinchangeSceneRandomGiftLanguage = "Se obtiene al azar en la Lluvia de meteoros",
        EndingShareSavedText = "Imagen guardada:",
        EndingShareFailedText = "No se pudo guardar la imagen.",
        RuleretInfoText =
        [
            "Toca la pantalla para ir al lobby.",
            "Si no empiezas enseguida,\n el regalo desaparecerá.",
        ],
        RuleretNameText =
        [
            "Fragmentos de estrella 200",
            "Caja de luz 10",
            "Caja de luz 20",
            "Polvo de estrella mágico",
            "Ir a ver la Lluvia de meteoros",
            "Escudo",
            "Luz brillante",
            "Fragmentos de estrella 50",
            "Caja de luz 40",
        ],
        PassSceneItemNameText =
        [
            "Imán de estrellas",
            "Caja de luz (20)",
            "Escudo",
            "Luz brillante",
            "Polvo de estrella mágico",
            "Bomba de luz",
            "Caja de luz (10)",
            "Caja de luz (40)",
        ],
        PassSceneItemInfoText =
        [
            "Atrae automáticamente \nlos fragmentos de estrella.",
            MoreBoxes,
            "Protege a las pequeñas\n estrellas de los enemigos.",
            "Purifica la oscuridad. \nPulsa el botón para emitir una luz brillante.",
            "Conoce a los amigos de un Tavrin.",
            "Salva a un Tavrin de los apuros.\nCrea cajas de luz en una zona amplia.",
            MoreBoxes,
            MoreBoxes,
        ],
        TutorialSceneLanguage =
        [
            "Arrastra la pantalla en la dirección\na la que mira Tavrin.",
            "Toca la pantalla para crear una caja de luz\nen la dirección a la que mira Tavrin.",
            "Mete a Tavrin en la caja de luz\n para saltar.",
            "Cuando la caja de luz la toca,\nla Sombra se purifica\n y desaparece.",
            "Toca dos veces para poner la caja de luz\ndonde está Tavrin.",
            "Crea cajas de luz \npara escapar del nivel.",
            "Puedes repetir el nivel tutorial\n cuando quieras en [Lobby] - [Opciones]",
        ],
        TutorialSceneKeyLanguage =
        [
            "Teclado: pulsa la flecha del lado\nal que mira Tavrin.",
            "Teclado: pulsa Z.",
            "Teclado: pulsa Z dos veces seguidas.",
        ],
        TutorialSceneJoyStickLanguage =
        [
            "Joystick: empújalo hacia el lado\nal que mira Tavrin.",
            "Joystick: pulsa el botón\nde la caja de luz.",
            "Joystick: pulsa dos veces seguidas\nel botón de la caja de luz.",
        ],
        LoadingSceneLanguage =
        [
            "Arrastra la pantalla para cambiar de dirección.",
            "Arrastra la pantalla en la dirección a la que mira Tavrin.",
            "Mete a Tavrin en la caja de luz para saltar.",
            "Toca la pantalla para crear una caja de luz en la dirección a la que mira Tavrin.",
            "Toca dos veces para poner la caja de luz donde está Tavrin.",
            "Cuando la caja de luz la toca, la Sombra se purifica y desaparece.",
            "Empuja la caja de madera. Bloqueará a la Sombra.",
            "Crea una caja de luz. Aparecerá un atajo. ¿Qué pasará si creas una caja de luz más?",
            "Atrae a las Sombras. Si creas una caja de luz y eliminas a las Sombras, aparecerá un camino.",
        ],
        SkineChangeSceneLanguage =
        [
            "Un Tavrin que cayó del cielo. No se rendirá hasta volver a subir y encontrarse con la gran estrella.",
            "Soy trabajador y serio, pero si me enfado, podría dejar K.O. a alguien de un cabezazo.",
            "Cumpliré mi trabajo porque el honor es lo más importante para mí. Pero si alguna vez me haces daño, nunca lo olvidaré.",
            "Un amigo amable que escuchará tu historia. Pero a veces puede ser demasiado sensible.",
            "Mucha gente se adormece al verme. Pero soy muy activo. Repite conmigo: una oveja, dos ovejas.",
            "Si te encuentras con el toro, no te hará daño si te quedas quieto. Si lo provocas, te perseguirá hasta el final.",
            "Tengo la cabeza grande. Pero, por suerte, no me golpeo con el techo.",
            "Creerías que camino de lado. Pero puedo caminar hacia delante.",
            "La gente se pregunta por qué vivo así.",
            "Un poco raro y gruñón. Pero tiene un gran corazón.",
            "Regla número uno: la simetría bilateral siempre tiene razón. La esencia de la belleza es la simetría.",
            "Soy ambicioso y me gusta ir por delante, pero no tengo talento para ello. Aun así, ¡¡nunca me rendiré!!",
            "No me gustan las cosas serias ni complicadas. Pero puedo ir a cualquier parte con mi amor.",
        ],
        InAppSkineInfoText = "La brillante luz del pentagrama\n llega más lejos que la de otras estrellas.",
        InAppPackageInfoText = "La estrella carmesí emite\n más luz en peligro.",
        InAppPackage2InfoText = "El mundo está lleno de amor.\nPero si no me tomas en serio\npor mi cara bonita,\nsaldrás herido.",
        SaveReadFailText = "No se puede leer el progreso guardado.\nSe conserva tal como está.",
        SaveWriteFailText = "Ahora no se puede guardar el progreso.",
        SaveSharedText = "El juego ya está abierto en otra ventana.\nAquí no se guarda el progreso.",
    };
}
