/*
 * Supplies the gallery's text page with one fixed sentence for a language whose table TextTables
 * does not return.
 */
using Tavrin.Game;

namespace Tavrin.Desktop;

/// <summary>A sentence in each language, for when the game's text table of a language is missing.</summary>
internal static class Samples
{
    /// <summary>
    /// Values without an arm of their own, including ones added to the enum later, get the English
    /// sentence, so the switch does not throw for an unlisted language.
    /// </summary>
    public static string For(LANGUAGE language) => language switch
    {
        LANGUAGE.KR => "빛의 상자를 만들어 올라가세요!",
        LANGUAGE.JAPN => "光の箱を作って登ろう！",
        LANGUAGE.CHA_GAN => "创造光之盒，向上攀登！",
        LANGUAGE.CHA_BURN => "創造光之盒，向上攀登！",
        LANGUAGE.TEGUCK => "สร้างกล่องแสงแล้วปีนขึ้นไป",
        LANGUAGE.BETNAM => "Hãy tạo hộp ánh sáng và leo lên!",
        LANGUAGE.RUSIA => "Создавай световые ящики и поднимайся!",
        LANGUAGE.SPAIN => "¡Crea cajas de luz y sube!",
        LANGUAGE.GELM => "Baue Lichtkisten und klettere hinauf!",
        LANGUAGE.ETLY => "Crea scatole di luce e sali!",
        LANGUAGE.INDIA => "Buat kotak cahaya dan panjat!",
        LANGUAGE.PROUTU => "Crie caixas de luz e suba!",
        _ => "Make light boxes and climb up!",
    };
}
