/*
 * Contains the Portuguese strings shown across the game's screens, gathered in one TextTable. The
 * object is created by the type initializer and the readonly field then keeps pointing to it, so
 * callers can hold the reference without it being replaced by another table. Single labels are
 * named members; prizes, items, hints and character lines are lists addressed by index.
 * Translating a new text means setting its member here as well as in each other language, since
 * nothing in this class falls back to another table.
 */
namespace Tavrin.Game;

/// <summary>
/// The wording follows Brazilian usage, with "tela" for the screen and "você" for the player, and
/// new strings should keep to it. Both the light box and the wooden one are called "caixa", so the
/// words "de luz" or "de madeira" are what tell them apart and should not be shortened away.
/// "Sombra" is feminine, and the pronoun in "a toca" as well as "purificada" agree with it, even
/// though the pronoun comes before the noun.
/// </summary>
public static class PortugueseTexts
{
    /// <summary>
    /// Keeps one copy of the text that PassSceneItemInfoText repeats at positions 1, 6 and 7. Those
    /// are the light box packs, which differ in amount but not in purpose; the amount is shown by
    /// the entry at the same position in PassSceneItemNameText. If one pack ever needs its own
    /// description, replace the constant at that position instead of editing it here, or the other
    /// two change as well.
    /// </summary>
    private const string MoreBoxes = "Suas caixas de luz estão acabando?\nQuanto mais caixas, melhor.";

    /// <summary>
    /// Spaces next to some \n marks belong to the strings and reach the screen code unchanged, so a
    /// line such as "\n para pular." starts with a space. LoadingSceneLanguage and
    /// SkineChangeSceneLanguage contain no breaks and leave the line length to whatever draws them.
    /// EndingShareSavedText ends in a colon because it reads as the lead-in to something shown
    /// after it, whereas EndingShareFailedText is a complete sentence. The "1" in
    /// UpgradeBoxsizeInfoUPText is plain text: if an upgrade step came to add two boxes, this
    /// string would need editing by hand.
    /// </summary>
    public static readonly TextTable Table = new()
    {
        LanguageName = "Portuguese",
        MaxUpInfoText = "Todas as melhorias concluídas.",
        UpgradeBoxsizeInfoUPText = "Aumenta em 1 as caixas de luz\nque podem ser criadas.",
        UpgradeBoxsizeInfoText = "Aprimoramento da\nluz estelar.",
        TouchModeText = "Modo toque",
        JoyStickModeText = "Modo joystick",
        LifeJamUseText = "Usar 1",
        InGameSceneADTryText = "Assista a um anúncio para continuar",
        InGameSceneContinueText = "Continuar",
        ResultSceneDoubleStarText = "Estrelas em dobro",
        RuleretFreeSpinText = "Giro grátis",
        InGameSceneStopLanguage = "Sair",
        InGameScenePauseText = "Pausa",
        InGameSceneResumeText = "Continuar",
        ResultSceneStopGameText = "Sair",
        ResultSceneRetryText = "Tentar de novo",
        SkineChoicePOPUPStartText = "Começar",
        SkinchangeSceneGotoRndChoiceSkinSceneLanguage = "Ver a \nChuva de meteoros",
        SkinchangeSceneRandomGiftLanguage = "Dada aleatoriamente na Chuva de meteoros",
        EndingShareSavedText = "Imagem salva:",
        EndingShareFailedText = "Não foi possível salvar a imagem.",
        RuleretInfoText =
        [
            "Toque na tela para ir ao lobby.",
            "Se não começar agora,\n o presente vai desaparecer.",
        ],
        RuleretNameText =
        [
            "Fragmentos de estrela 200",
            "Caixa de luz 10",
            "Caixa de luz 20",
            "Pó de estrela mágico",
            "Ver a Chuva de meteoros",
            "Escudo",
            "Luz brilhante",
            "Fragmentos de estrela 50",
            "Caixa de luz 40",
        ],
        PassSceneItemNameText =
        [
            "Ímã de estrelas",
            "Caixa de luz (20)",
            "Escudo",
            "Luz brilhante",
            "Pó de estrela mágico",
            "Bomba de luz",
            "Caixa de luz (10)",
            "Caixa de luz (40)",
        ],
        PassSceneItemInfoText =
        [
            "Atrai automaticamente \nos fragmentos de estrela.",
            MoreBoxes,
            "Protege as pequenas\n estrelas dos inimigos.",
            "Purifica a escuridão. \nAperte o botão para emitir uma luz brilhante.",
            "Conheça os amigos de um Tavrin.",
            "Salva um Tavrin da crise.\nCria caixas de luz em uma grande área.",
            MoreBoxes,
            MoreBoxes,
        ],
        TutorialSceneLanguage =
        [
            "Arraste a tela na direção\npara onde Tavrin está olhando.",
            "Toque na tela para criar uma caixa de luz\nna direção para onde Tavrin está olhando.",
            "Coloque Tavrin na caixa de luz\n para pular.",
            "Quando a caixa de luz a toca,\na Sombra é purificada\n e desaparece.",
            "Toque duas vezes para colocar a caixa de luz\nonde Tavrin está.",
            "Crie caixas de luz \npara escapar da fase.",
            "Você pode jogar a fase tutorial de novo\n quando quiser em [Lobby] - [Opções]",
        ],
        TutorialSceneKeyLanguage =
        [
            "Teclado: aperte a seta do lado\npara onde Tavrin está olhando.",
            "Teclado: aperte Z.",
            "Teclado: aperte Z duas vezes rápido.",
        ],
        TutorialSceneJoyStickLanguage =
        [
            "Joystick: empurre para o lado\npara onde Tavrin está olhando.",
            "Joystick: aperte o botão\nda caixa de luz.",
            "Joystick: aperte duas vezes rápido\no botão da caixa de luz.",
        ],
        LoadingSceneLanguage =
        [
            "Arraste a tela para mudar de direção.",
            "Arraste a tela na direção para onde Tavrin está olhando.",
            "Coloque Tavrin na caixa de luz para pular.",
            "Toque na tela para criar uma caixa de luz na direção para onde Tavrin está olhando.",
            "Toque duas vezes para colocar a caixa de luz onde Tavrin está.",
            "Quando a caixa de luz a toca, a Sombra é purificada e desaparece.",
            "Empurre a caixa de madeira. Ela vai bloquear a Sombra.",
            "Crie uma caixa de luz. Um atalho vai aparecer. O que acontecerá se você criar mais uma caixa de luz?",
            "Isso atrai as Sombras. Se você criar uma caixa de luz e se livrar das Sombras, um caminho vai aparecer.",
        ],
        SkineChangeSceneLanguage =
        [
            "Um Tavrin que caiu do céu. Ele não vai desistir até subir de novo e encontrar a grande estrela.",
            "Sou esforçado e sério, mas posso nocautear alguém com uma cabeçada se ficar chateado.",
            "Vou cumprir minha tarefa, porque a honra é o mais importante para mim. Mas se um dia você me magoar, nunca vou esquecer.",
            "Um amigo simpático que vai ouvir a sua história. Mas às vezes ele pode ser sensível demais.",
            "Muita gente fica com sono quando me vê. Mas eu sou ativo. Repita comigo: uma ovelha, duas ovelhas.",
            "Se encontrar o touro, você não vai se machucar se ficar parado. Se provocá-lo, ele vai te perseguir até o fim.",
            "Tenho uma cabeça grande. Mas, por sorte, não bato a cabeça no teto.",
            "Você acha que eu ando de lado. Mas eu consigo andar para a frente.",
            "As pessoas se perguntam por que eu vivo assim.",
            "Um pouco esquisito e ranzinza. Mas tem um coração caloroso.",
            "Regra número um: a simetria bilateral está sempre certa. A essência da beleza é a simetria.",
            "Sou batalhador e gosto de sair na frente, mas não tenho talento para isso. Mesmo assim, nunca vou desistir!!",
            "Não sou fã de coisas sérias ou complicadas. Mas posso ir a qualquer lugar com meu amor.",
        ],
        InAppSkineInfoText = "A luz brilhante do pentagrama\n vai mais longe que a das outras estrelas.",
        InAppPackageInfoText = "A estrela carmesim emite\n mais luz no perigo.",
        InAppPackage2InfoText = "O mundo é cheio de amor.\nMas se você não me levar a sério\npor causa da minha carinha fofa,\nvai se machucar.",
        SaveReadFailText = "Não é possível ler o progresso salvo.\nEle é mantido como está.",
        SaveWriteFailText = "Não é possível salvar o progresso agora.",
        SaveSharedText = "O jogo já está aberto em outra janela.\nO progresso aqui não é salvo.",
    };
}
