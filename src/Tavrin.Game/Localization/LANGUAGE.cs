namespace Tavrin.Game;

/// <summary>The thirteen languages; the value indexes every per-language table.</summary>
public enum LANGUAGE
{
    KR = 0,
    EG = 1,
    JAPN = 2,
    CHA_GAN = 3,
    CHA_BURN = 4,
    SPAIN = 5,
    RUSIA = 6,
    GELM = 7,
    ETLY = 8,
    BETNAM = 9,
    TEGUCK = 10,
    INDIA = 11,
    PROUTU = 12,
}
