/*
 * Holds the Thai wording of the game's run-time texts as one shared TextTable, built once when the
 * class is initialised and handed out by TextTables.Of at index 10. While the table is built,
 * Words turns the '|' marks into zero width spaces, so code that reads the table gets finished
 * strings and has nothing to convert. Texts stored without Words carry no mark. MoreBoxes, the one
 * string that several entries share, must be ready before the table is. On screen, TextLayerCtrl
 * gives world texts its Thai font role while the game language is TEGUCK.
 */
namespace Tavrin.Game;

/// <summary>
/// Thai writes no spaces between words, so the longer texts mark each word boundary with '|'
/// (see <see cref="Words"/>): the renderer may break a line there and nowhere inside a word.
/// </summary>
public static class ThaiTexts
{
    /// <summary>
    /// Shared description of the three light box items: PassSceneItemInfoText uses it at indices 1,
    /// 6 and 7, which PassSceneItemNameText lists as the boxes of 20, 10 and 40. It must stay above
    /// Table, because static field initialisers run from top to bottom: placed below, it would
    /// still be null when Table reads it, and those three descriptions would be null without a
    /// compiler error. It cannot be a const like the one in VietnameseTexts, since Words is a
    /// method call made at run time. The '\n' passes through Words unchanged as a fixed line break.
    /// </summary>
    private static readonly string MoreBoxes = Words("กล่องแสง|หมด|แล้ว|เหรอ?\nยิ่ง|มี|กล่อง|มาก|ยิ่ง|ดี");

    /// <summary>
    /// The compiler asks for a value for each required member but does not check array length or
    /// order, so an added, dropped or moved element silently pairs texts with the wrong index. The
    /// wheel and item lists differ in order: 10 light boxes are index 1 in RuleretNameText but
    /// index 6 in PassSceneItemNameText. Write '|' only inside a Words call, or the bar itself
    /// stays in the text. Words swaps one character for one, so "ดาว|สอง|เท่า" keeps its length and
    /// gains two break points. The readonly keyword fixes only the reference: array elements stay
    /// writable, and a change would reach all readers.
    /// </summary>
    public static readonly TextTable Table = new()
    {
        LanguageName = "ภาษาไทย",
        LobyOptionText = "ตัวเลือก",
        LobyMusicText = "เพลง",
        LobyEffectText = Words("เสียง|เอฟเฟกต์"),
        LobyLanguageText = "ภาษา",
        LobyControllerText = "การควบคุม",
        LobyTutorialText = "ด่านสอน",
        LobyTutorialAskText = Words("เล่น|ด่าน|สอน|ไหม?"),
        LobyRestartText = "เริ่มใหม่",
        LobyGoLobbyText = "ล็อบบี้",
        LobySkinText = "สกิน",
        LobyHelpText = "วิธีเล่น",
        LobyInfoText = "เกี่ยวกับ",
        LobyInfoBodyText = Words("ทาฟริน|ดาว|ดวง|น้อย|ตก|ลงมา|จาก|ท้องฟ้า|สร้าง|กล่องแสง|ปีน|ขึ้น|สิบสอง|ด่าน|แล้ว|ไป|พบ|ดาว|ดวง|ใหญ่|อีก|ครั้ง"),
        LobyKeysText = Words("ปุ่ม|ลูกศร: หัน|และ|เดิน\nZ: สร้าง|กล่องแสง\nEsc: ย้อนกลับ · F11: เต็ม|จอ"),
        LobyEasyText = "ง่าย",
        LobyHardText = "ยาก",
        LobySideText = Words("ตำแหน่ง|จอยสติ๊ก"),
        LobyLeftText = "ซ้าย",
        LobyRightText = "ขวา",
        LobyExitText = "ออก",
        MaxUpInfoText = Words("อัปเกรด|ครบ|ทั้งหมด|แล้ว"),
        UpgradeBoxsizeInfoUPText = Words("เพิ่ม|กล่องแสง|ที่|สร้าง|ได้\nอีก 1 กล่อง"),
        UpgradeBoxsizeInfoText = Words("เสริม|พลัง\nแสงดาว"),
        TouchModeText = Words("โหมด|สัมผัส"),
        JoyStickModeText = Words("โหมด|จอยสติ๊ก"),
        LifeJamUseText = "ใช้ 1 ชิ้น",
        InGameSceneADTryText = Words("ดู|โฆษณา|เพื่อ|เล่น|ต่อ"),
        InGameSceneContinueText = Words("เล่น|ต่อ"),
        ResultSceneDoubleStarText = Words("ดาว|สอง|เท่า"),
        RuleretFreeSpinText = Words("หมุน|ฟรี"),
        InGameSceneStopLanguage = "ออก",
        InGameScenePauseText = "หยุดชั่วคราว",
        InGameSceneResumeText = "เล่นต่อ",
        ResultSceneStopGameText = "ออก",
        ResultSceneRetryText = Words("ลอง|อีก|ครั้ง"),
        SkineChoicePOPUPStartText = "เริ่ม",
        SkinchangeSceneGotoRndChoiceSkinSceneLanguage = Words("ไป|ดู\nฝน|ดาวตก"),
        SkinchangeSceneRandomGiftLanguage = Words("สุ่ม|แจก|ใน|ฝน|ดาวตก"),
        EndingShareSavedText = Words("บันทึก|ภาพ|แล้ว:"),
        EndingShareFailedText = Words("ไม่|สามารถ|บันทึก|ภาพ|ได้"),
        RuleretInfoText =
        [
            Words("แตะ|หน้าจอ|เพื่อ|ไป|ที่|ล็อบบี้"),
            Words("ถ้า|ไม่|เริ่ม|ทันที\n ของขวัญ|จะ|หาย|ไป"),
        ],
        RuleretNameText =
        [
            "เศษดาว 200",
            "กล่องแสง 10",
            "กล่องแสง 20",
            Words("ผงดาว|วิเศษ"),
            Words("ไป|ดู|ฝน|ดาวตก"),
            "โล่",
            Words("แสง|สว่างจ้า"),
            "เศษดาว 50",
            "กล่องแสง 40",
        ],
        PassSceneItemNameText =
        [
            Words("แม่เหล็ก|ดาว"),
            "กล่องแสง (20)",
            "โล่",
            Words("แสง|สว่างจ้า"),
            Words("ผงดาว|วิเศษ"),
            Words("ระเบิด|แสง"),
            "กล่องแสง (10)",
            "กล่องแสง (40)",
        ],
        PassSceneItemInfoText =
        [
            Words("ดูด|เศษดาว\nเข้า|มา|โดย|อัตโนมัติ"),
            MoreBoxes,
            Words("ปกป้อง|ดาว|ดวง|น้อย\n จาก|ศัตรู"),
            Words("ชำระล้าง|ความมืด\nกด|ปุ่ม|เพื่อ|เปล่ง|แสง|สว่างจ้า"),
            Words("มา|พบ|เพื่อน ๆ ของ|ทาฟริน|กัน"),
            Words("ช่วย|ทาฟริน|ให้|พ้น|จาก|วิกฤต\nสร้าง|กล่องแสง|ใน|บริเวณ|กว้าง"),
            MoreBoxes,
            MoreBoxes,
        ],
        TutorialSceneLanguage =
        [
            Words("ลาก|หน้าจอ|ไป|ใน|ทิศทาง\nที่|ทาฟริน|หัน|หน้า|ไป"),
            Words("แตะ|หน้าจอ|เพื่อ|สร้าง|กล่องแสง\nใน|ทิศทาง|ที่|ทาฟริน|หัน|หน้า|ไป"),
            Words("ให้|ทาฟริน|เข้าไป|ใน|กล่องแสง\n เพื่อ|กระโดด"),
            Words("เมื่อ|กล่องแสง|สัมผัส\nเงา|จะ|ถูก|ชำระล้าง\n และ|หาย|ไป"),
            Words("แตะ|สอง|ครั้ง|เพื่อ|วาง|กล่องแสง\nใน|ตำแหน่ง|ที่|ทาฟริน|อยู่"),
            Words("สร้าง|กล่องแสง\nเพื่อ|หนี|ออก|จาก|ด่าน"),
            Words("เล่น|ด่าน|สอน|เล่น|ซ้ำ|ได้|ทุกเมื่อ\n ที่ [ล็อบบี้] - [ตัวเลือก]"),
        ],
        TutorialSceneKeyLanguage =
        [
            Words("คีย์บอร์ด: กด|ปุ่ม|ลูกศร\nไป|ทาง|ที่|ทาฟริน|หัน|หน้า|ไป"),
            Words("คีย์บอร์ด: กด Z"),
            Words("คีย์บอร์ด: กด Z สอง|ครั้ง|เร็วๆ"),
        ],
        TutorialSceneJoyStickLanguage =
        [
            Words("จอยสติ๊ก: ดัน|ไป|ทาง\nที่|ทาฟริน|หัน|หน้า|ไป"),
            Words("จอยสติ๊ก: กด|ปุ่ม|กล่องแสง"),
            Words("จอยสติ๊ก: กด|ปุ่ม|กล่องแสง\nสอง|ครั้ง|เร็วๆ"),
        ],
        LoadingSceneLanguage =
        [
            Words("ลาก|หน้าจอ|เพื่อ|เปลี่ยน|ทิศทาง"),
            Words("ลาก|หน้าจอ|ไป|ใน|ทิศทาง|ที่|ทาฟริน|หัน|หน้า|ไป"),
            Words("ให้|ทาฟริน|เข้าไป|ใน|กล่องแสง|เพื่อ|กระโดด"),
            Words("แตะ|หน้าจอ|เพื่อ|สร้าง|กล่องแสง ใน|ทิศทาง|ที่|ทาฟริน|หัน|หน้า|ไป"),
            Words("แตะ|สอง|ครั้ง|เพื่อ|วาง|กล่องแสง ใน|ตำแหน่ง|ที่|ทาฟริน|อยู่"),
            Words("เมื่อ|กล่องแสง|สัมผัส เงา|จะ|ถูก|ชำระล้าง|และ|หาย|ไป"),
            Words("ผลัก|กล่อง|ไม้ มัน|จะ|กั้น|เงา|ไว้"),
            Words("สร้าง|กล่องแสง|แล้ว|ทางลัด|จะ|ปรากฏ|ขึ้น ถ้า|สร้าง|กล่องแสง|เพิ่ม|อีก|กล่อง จะ|เกิด|อะไร|ขึ้นนะ?"),
            Words("มัน|จะ|พา|เงา|มา ถ้า|สร้าง|กล่องแสง|และ|กำจัด|เงา|ได้ ทาง|จะ|ปรากฏ|ขึ้น"),
        ],
        SkineChangeSceneLanguage =
        [
            Words("ทาฟริน|ที่|ตก|ลงมา|จาก|ฟ้า จะ|ไม่|ยอมแพ้|จนกว่า|จะ|ได้|ขึ้น|ไป|อีก|ครั้ง|และ|พบ|กับ|ดาว|ดวง|ใหญ่"),
            Words("ฉัน|ขยัน|และ|จริงจัง แต่|ถ้า|โกรธ|ขึ้น|มา อาจ|เอา|หัว|โขก|ใคร|สัก|คน|จน|สลบ|ได้นะ"),
            Words("ฉัน|จะ|ทำงาน|ให้|สำเร็จ เพราะ|เกียรติ|สำคัญ|ที่สุด|สำหรับ|ฉัน แต่|ถ้า|เธอ|ทำร้าย|ฉัน ฉัน|จะ|ไม่มี|วัน|ลืม"),
            Words("เพื่อน|ใจดี|ที่|พร้อม|รับฟัง|เรื่องราว|ของ|เธอ แต่|บางครั้ง|ก็|อ่อนไหว|เกิน|ไป|หน่อย"),
            Words("หลาย|คน|เห็น|ฉัน|แล้ว|ง่วง แต่|ฉัน|เป็น|นักกิจกรรมนะ พูด|ตาม|ฉันสิ แกะ|หนึ่ง|ตัว แกะ|สอง|ตัว"),
            Words("ถ้า|เจอ|วัวกระทิง อยู่|นิ่ง ๆ แล้ว|จะ|ไม่|เจ็บตัว ถ้า|ไป|ยั่ว|มัน มัน|จะ|ไล่|ตาม|เธอ|ไป|จน|สุดทาง"),
            Words("ฉัน|หัว|โต แต่|โชคดี|ที่|หัว|ไม่|ชน|เพดาน"),
            Words("คิด|ว่า|ฉัน|เดิน|ข้าง ๆ ล่ะสิ แต่|ฉัน|เดิน|ไป|ข้างหน้า|ได้นะ"),
            Words("ผู้คน|สงสัย|ว่า|ทำไม|ฉัน|ถึง|ใช้|ชีวิต|แบบนี้"),
            Words("แปลก ๆ และ|ขี้หงุดหงิด|นิดหน่อย แต่|มี|หัวใจ|ที่|อบอุ่น"),
            Words("กฎ|ข้อ|ที่หนึ่ง: ความสมมาตร|ซ้ายขวา|ถูกต้อง|เสมอ แก่นแท้|ของ|ความงาม|คือ|ความสมมาตร"),
            Words("ฉัน|เป็น|คน|มุ่งมั่น|ที่|ชอบ|นำหน้า แต่|ไม่มี|พรสวรรค์|เลย ถึงอย่างนั้น|ฉัน|ก็|จะ|ไม่มี|วัน|ยอมแพ้!!"),
            Words("ไม่|ชอบ|เรื่อง|จริงจัง|หรือ|ซับซ้อน แต่|ถ้า|อยู่|กับ|คนรัก ฉัน|ไป|ได้|ทุกที่"),
        ],
        InAppSkineInfoText = Words("แสงสว่าง|ของ|ดาว|ห้าแฉก\n ส่อง|ไป|ได้|ไกล|กว่า|ดาว|ดวง|อื่น"),
        InAppPackageInfoText = Words("ดาว|สีแดงเข้ม\n จะ|เปล่ง|แสง|มากขึ้น|เมื่อ|ตก|อยู่|ใน|อันตราย"),
        InAppPackage2InfoText = Words("โลก|นี้|เต็ม|ไป|ด้วย|ความรัก\nแต่|ถ้า|เธอ|ไม่|จริงจัง|กับ|ฉัน\nเพราะ|หน้าตา|น่ารัก\nเธอ|จะ|เจ็บตัวนะ"),
        SaveReadFailText = Words("อ่าน|ความคืบหน้า|ที่|บันทึก|ไว้|ไม่ได้\nข้อมูล|จะ|ถูก|เก็บ|ไว้|ตาม|เดิม"),
        SaveWriteFailText = Words("ตอนนี้|บันทึก|ความคืบหน้า|ไม่ได้"),
        SaveSharedText = Words("เกม|เปิด|อยู่|ใน|หน้าต่าง|อื่น|แล้ว\nความคืบหน้า|ใน|หน้าต่าง|นี้|จะ|ไม่|ถูก|บันทึก"),
    };

    /// <summary>The text with each '|' turned into a zero width space: a line break opportunity that draws nothing.</summary>
    private static string Words(string text) => text.Replace('|', '\u200B');
}
