/*
 * Supplies the Indonesian wording of the game's interface as one ready-made TextTable. Nothing is
 * computed: the type initializer fills Table once, at or before its first use, and every later
 * read gets that same object. Callers take a label by member name, or a line from a list by
 * position, so the order inside each list matters as much as its wording. The box hint shared by
 * several item descriptions comes from a constant, which is compiled in and needs no
 * initialization order.
 */
namespace Tavrin.Game;

/// <summary>
/// Static, so the wording is reached through the type name and there is no instance to create or
/// pass around. The text speaks to the player with the informal "kamu" and repeats a few fixed
/// terms: "kotak cahaya" for the light box, "Bayangan" with a capital for the enemy, "Hujan Meteor"
/// for the meteor shower. A term changed in one string has to be changed in the others too; "Hujan
/// Meteor", for example, stands in both Skinchange strings and in RuleretNameText[4].
/// </summary>
public static class IndonesianTexts
{
    /// <summary>
    /// One description serves the light box packs of every size. It fills positions 1, 6 and 7 of
    /// PassSceneItemInfoText, which line up with "Kotak cahaya (20)", "(10)" and "(40)" in
    /// PassSceneItemNameText. An edit here therefore changes three descriptions at once, so the
    /// text must not mention a particular amount.
    /// </summary>
    private const string MoreBoxes = "Kehabisan kotak cahaya?\nMakin banyak kotak, makin baik.";

    /// <summary>
    /// Lists are matched by position, not by key. PassSceneItemNameText and PassSceneItemInfoText
    /// hold eight entries each and must move together: index 0 is "Magnet bintang" and its
    /// description about attracting star pieces. RuleretNameText has nine entries in an order of
    /// its own, so the 20-box prize is at index 2 there but at index 1 in the item names. Inserting
    /// or dropping an entry shifts every later one onto the wrong text. Amounts such as 200 are
    /// typed into the strings, so they do not follow a reward changed elsewhere.
    /// </summary>
    public static readonly TextTable Table = new()
    {
        LanguageName = "indonesian",
        MaxUpInfoText = "Semua peningkatan selesai.",
        UpgradeBoxsizeInfoUPText = "Menambah 1 kotak cahaya\nyang bisa dibuat.",
        UpgradeBoxsizeInfoText = "Peningkatan\ncahaya bintang.",
        TouchModeText = "Mode sentuh",
        JoyStickModeText = "Mode joystick",
        LifeJamUseText = "Gunakan 1",
        InGameSceneADTryText = "Tonton iklan untuk melanjutkan",
        InGameSceneContinueText = "Lanjutkan",
        ResultSceneDoubleStarText = "Bintang ganda",
        RuleretFreeSpinText = "Putar gratis",
        InGameSceneStopLanguage = "Keluar",
        InGameScenePauseText = "Jeda",
        InGameSceneResumeText = "Lanjutkan",
        ResultSceneStopGameText = "Keluar",
        ResultSceneRetryText = "Coba Lagi",
        SkineChoicePOPUPStartText = "Mulai",
        SkinchangeSceneGotoRndChoiceSkinSceneLanguage = "Lihat \nHujan Meteor",
        SkinchangeSceneRandomGiftLanguage = "Diberikan acak di Hujan Meteor",
        EndingShareSavedText = "Gambar disimpan:",
        EndingShareFailedText = "Gambar tidak dapat disimpan.",
        RuleretInfoText =
        [
            "Ketuk layar untuk ke lobi.",
            "Jika tidak langsung mulai,\n hadiahnya akan hilang.",
        ],
        RuleretNameText =
        [
            "Kepingan bintang 200",
            "Kotak cahaya 10",
            "Kotak cahaya 20",
            "Serbuk bintang ajaib",
            "Lihat Hujan Meteor",
            "Perisai",
            "Cahaya terang",
            "Kepingan bintang 50",
            "Kotak cahaya 40",
        ],
        PassSceneItemNameText =
        [
            "Magnet bintang",
            "Kotak cahaya (20)",
            "Perisai",
            "Cahaya terang",
            "Serbuk bintang ajaib",
            "Bom cahaya",
            "Kotak cahaya (10)",
            "Kotak cahaya (40)",
        ],
        PassSceneItemInfoText =
        [
            "Menarik kepingan bintang \nsecara otomatis.",
            MoreBoxes,
            "Melindungi bintang\n kecil dari musuh.",
            "Memurnikan kegelapan. \nTekan tombol untuk memancarkan cahaya terang.",
            "Temui teman-teman Tavrin.",
            "Menyelamatkan Tavrin dari bahaya.\nMembuat kotak cahaya di area yang luas.",
            MoreBoxes,
            MoreBoxes,
        ],
        TutorialSceneLanguage =
        [
            "Seret layar ke arah\nyang dihadap Tavrin.",
            "Ketuk layar untuk membuat kotak cahaya\ndi arah yang dihadap Tavrin.",
            "Masukkan Tavrin ke kotak cahaya\n untuk melompat.",
            "Saat kotak cahaya menyentuhnya,\nBayangan akan dimurnikan\n dan menghilang.",
            "Ketuk dua kali untuk menaruh kotak cahaya\ndi tempat Tavrin berada.",
            "Buat kotak cahaya \nuntuk keluar dari tahap.",
            "Kamu bisa memainkan ulang tahap tutorial\n kapan saja di [Lobi] - [Opsi]",
        ],
        TutorialSceneKeyLanguage =
        [
            "Keyboard: tekan tombol panah\nke arah yang dihadap Tavrin.",
            "Keyboard: tekan Z.",
            "Keyboard: tekan Z dua kali dengan cepat.",
        ],
        TutorialSceneJoyStickLanguage =
        [
            "Joystick: dorong ke arah\nyang dihadap Tavrin.",
            "Joystick: tekan tombol kotak cahaya.",
            "Joystick: tekan tombol kotak cahaya\ndua kali dengan cepat.",
        ],
        LoadingSceneLanguage =
        [
            "Seret layar untuk mengubah arah.",
            "Seret layar ke arah yang dihadap Tavrin.",
            "Masukkan Tavrin ke kotak cahaya untuk melompat.",
            "Ketuk layar untuk membuat kotak cahaya di arah yang dihadap Tavrin.",
            "Ketuk dua kali untuk menaruh kotak cahaya di tempat Tavrin berada.",
            "Saat kotak cahaya menyentuhnya, Bayangan akan dimurnikan dan menghilang.",
            "Dorong kotak kayu. Kotak itu akan menghalangi Bayangan.",
            "Buat kotak cahaya. Jalan pintas akan muncul. Apa yang terjadi jika kamu membuat satu kotak cahaya lagi?",
            "Ini mendatangkan para Bayangan. Jika kamu membuat kotak cahaya dan menyingkirkan Bayangan, sebuah jalan akan muncul.",
        ],
        SkineChangeSceneLanguage =
        [
            "Tavrin yang jatuh dari langit. Ia tak akan menyerah sampai naik lagi dan bertemu bintang besar.",
            "Aku rajin dan serius, tapi kalau kesal, aku bisa menyundul seseorang sampai pingsan.",
            "Aku akan menyelesaikan tugasku karena kehormatan adalah yang terpenting bagiku. Tapi kalau kamu menyakitiku, aku tak akan pernah lupa.",
            "Teman ramah yang mau mendengarkan ceritamu. Tapi kadang ia terlalu sensitif.",
            "Banyak orang mengantuk saat melihatku. Tapi aku ini aktivis. Ikuti aku. Satu domba, dua domba.",
            "Saat bertemu banteng, kamu tak akan terluka jika diam saja. Kalau kamu memancingnya, ia akan mengejarmu sampai akhir.",
            "Kepalaku besar. Tapi untungnya, kepalaku tidak terbentur langit-langit.",
            "Kamu kira aku berjalan menyamping? Tapi aku bisa berjalan maju.",
            "Orang-orang heran kenapa aku hidup seperti ini.",
            "Sedikit aneh dan pemarah. Tapi hatinya hangat.",
            "Aturan nomor satu: Simetri bilateral selalu benar. Inti keindahan adalah simetri.",
            "Aku ambisius dan suka berada di depan, tapi tak punya bakat untuk itu. Meski begitu, aku tak akan pernah menyerah!!",
            "Tidak suka hal yang serius atau rumit. Tapi aku bisa pergi ke mana saja bersama kekasihku.",
        ],
        InAppSkineInfoText = "Cahaya terang bintang segi lima\n menjangkau lebih jauh dari bintang lain.",
        InAppPackageInfoText = "Bintang merah tua memancarkan\n lebih banyak cahaya saat bahaya.",
        InAppPackage2InfoText = "Dunia ini penuh cinta.\nTapi kalau kamu meremehkanku\nkarena wajahku yang imut,\nkamu akan terluka.",
        SaveReadFailText = "Progres yang tersimpan tidak dapat dibaca.\nData dibiarkan apa adanya.",
        SaveWriteFailText = "Progres tidak dapat disimpan saat ini.",
        SaveSharedText = "Game sudah terbuka di jendela lain.\nProgres di jendela ini tidak disimpan.",
    };
}
