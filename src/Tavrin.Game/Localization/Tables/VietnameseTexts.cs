/*
 * Supplies the Vietnamese wording of the game's run-time texts as one shared TextTable, which
 * TextTables.Of returns for the language with value 9. The strings are finished literals, so they
 * reach the reader exactly as typed, with no conversion step between. The table is created once,
 * when the class is initialised, and the same object serves each later request. Lists are read by
 * position, so the place of an element in its array matters as much as its wording.
 */
namespace Tavrin.Game;

/// <summary>
/// Vietnamese puts spaces between syllables, which already offer places to break a line, so these
/// texts need neither the '|' marks nor the Words step of ThaiTexts. A '|' typed here would stay in
/// the text as a visible bar. Forced breaks are written as '\n', and a space next to one, as in "Tự
/// động hút \ncác mảnh sao.", is part of the stored string because nothing here trims it.
/// </summary>
public static class VietnameseTexts
{
    /// <summary>
    /// Used for the three light box items at indices 1, 6 and 7 of PassSceneItemInfoText, which
    /// hold 20, 10 and 40 boxes, so one edit changes all three. To give one item its own text,
    /// replace the element at that index and leave the others in place. Being a const, it is filled
    /// in at compile time and may stand before or after Table, unlike the field of the same name in
    /// ThaiTexts.
    /// </summary>
    private const string MoreBoxes = "Bạn hết hộp ánh sáng rồi ư?\nCàng nhiều hộp càng tốt.";

    /// <summary>
    /// Several lists depend on each other. The three key texts and the three joystick texts belong
    /// to elements 0, 1 and 4 of TutorialSceneLanguage: drag, tap and double tap. Elements 1 to 5
    /// of LoadingSceneLanguage repeat tutorial elements 0, 2, 1, 4 and 3 without the forced breaks,
    /// so a change of wording belongs in both places. SkineChangeSceneLanguage ends at index 12;
    /// skins 13, 14 and 15 have their own strings, and an index of 13 would be out of range.
    /// EndingShareSavedText ends in a colon because the picture's path follows it.
    /// </summary>
    public static readonly TextTable Table = new()
    {
        LanguageName = "tiếng Việt",
        MaxUpInfoText = "Đã hoàn thành mọi nâng cấp.",
        UpgradeBoxsizeInfoUPText = "Tăng thêm 1 hộp ánh sáng\ncó thể tạo ra.",
        UpgradeBoxsizeInfoText = "Cường hóa\nánh sao.",
        TouchModeText = "Chế độ chạm",
        JoyStickModeText = "Chế độ cần điều khiển",
        LifeJamUseText = "Dùng 1",
        InGameSceneADTryText = "Xem quảng cáo để chơi tiếp",
        InGameSceneContinueText = "Chơi tiếp",
        ResultSceneDoubleStarText = "Gấp đôi sao",
        RuleretFreeSpinText = "Quay miễn phí",
        InGameSceneStopLanguage = "Thoát",
        InGameScenePauseText = "Tạm dừng",
        InGameSceneResumeText = "Tiếp tục",
        ResultSceneStopGameText = "Thoát",
        ResultSceneRetryText = "Thử lại",
        SkineChoicePOPUPStartText = "Bắt đầu",
        SkinchangeSceneGotoRndChoiceSkinSceneLanguage = "Đi xem \nMưa sao băng",
        SkinchangeSceneRandomGiftLanguage = "Nhận ngẫu nhiên trong Mưa sao băng",
        EndingShareSavedText = "Đã lưu ảnh:",
        EndingShareFailedText = "Không thể lưu ảnh.",
        RuleretInfoText =
        [
            "Chạm vào màn hình để về sảnh.",
            "Nếu không bắt đầu ngay,\n món quà sẽ biến mất.",
        ],
        RuleretNameText =
        [
            "Mảnh sao 200",
            "Hộp ánh sáng 10",
            "Hộp ánh sáng 20",
            "Bột sao ma thuật",
            "Đi xem Mưa sao băng",
            "Khiên",
            "Ánh sáng rực rỡ",
            "Mảnh sao 50",
            "Hộp ánh sáng 40",
        ],
        PassSceneItemNameText =
        [
            "Nam châm sao",
            "Hộp ánh sáng (20)",
            "Khiên",
            "Ánh sáng rực rỡ",
            "Bột sao ma thuật",
            "Bom ánh sáng",
            "Hộp ánh sáng (10)",
            "Hộp ánh sáng (40)",
        ],
        PassSceneItemInfoText =
        [
            "Tự động hút \ncác mảnh sao.",
            MoreBoxes,
            "Bảo vệ những ngôi sao\n nhỏ khỏi kẻ thù.",
            "Thanh tẩy bóng tối. \nNhấn nút để tỏa ánh sáng rực rỡ.",
            "Gặp gỡ những người bạn của Tavrin.",
            "Cứu Tavrin khỏi cơn nguy khốn.\nTạo hộp ánh sáng trên một vùng rộng.",
            MoreBoxes,
            MoreBoxes,
        ],
        TutorialSceneLanguage =
        [
            "Kéo màn hình theo hướng\nTavrin đang nhìn.",
            "Chạm vào màn hình để tạo hộp ánh sáng\ntheo hướng Tavrin đang nhìn.",
            "Đưa Tavrin vào hộp ánh sáng\n để nhảy.",
            "Khi hộp ánh sáng chạm vào,\nBóng tối sẽ được thanh tẩy\n và biến mất.",
            "Chạm hai lần để đặt hộp ánh sáng\ntại chỗ Tavrin đang đứng.",
            "Tạo hộp ánh sáng \nđể thoát khỏi màn chơi.",
            "Bạn có thể chơi lại màn hướng dẫn\n bất cứ lúc nào tại [Sảnh] - [Tùy chọn]",
        ],
        TutorialSceneKeyLanguage =
        [
            "Bàn phím: nhấn phím mũi tên\ntheo hướng Tavrin đang nhìn.",
            "Bàn phím: nhấn Z.",
            "Bàn phím: nhấn nhanh Z hai lần.",
        ],
        TutorialSceneJoyStickLanguage =
        [
            "Cần điều khiển: đẩy theo hướng\nTavrin đang nhìn.",
            "Cần điều khiển: nhấn nút hộp ánh sáng.",
            "Cần điều khiển: nhấn nhanh hai lần\nnút hộp ánh sáng.",
        ],
        LoadingSceneLanguage =
        [
            "Kéo màn hình để đổi hướng.",
            "Kéo màn hình theo hướng Tavrin đang nhìn.",
            "Đưa Tavrin vào hộp ánh sáng để nhảy.",
            "Chạm vào màn hình để tạo hộp ánh sáng theo hướng Tavrin đang nhìn.",
            "Chạm hai lần để đặt hộp ánh sáng tại chỗ Tavrin đang đứng.",
            "Khi hộp ánh sáng chạm vào, Bóng tối sẽ được thanh tẩy và biến mất.",
            "Hãy đẩy hộp gỗ. Nó sẽ chặn Bóng tối.",
            "Tạo một hộp ánh sáng. Một lối tắt sẽ xuất hiện. Chuyện gì sẽ xảy ra nếu bạn tạo thêm một hộp nữa?",
            "Nó dẫn Bóng tối đến. Nếu tạo hộp ánh sáng và loại bỏ Bóng tối, một con đường sẽ xuất hiện.",
        ],
        SkineChangeSceneLanguage =
        [
            "Một Tavrin rơi xuống từ bầu trời. Nó sẽ không bỏ cuộc cho đến khi bay lên lại và gặp ngôi sao lớn.",
            "Tôi chăm chỉ và nghiêm túc, nhưng nếu nổi giận, tôi có thể húc đầu hạ gục ai đó.",
            "Tôi sẽ hoàn thành nhiệm vụ vì danh dự là quan trọng nhất với tôi. Nhưng nếu bạn từng làm tôi tổn thương, tôi sẽ không bao giờ quên.",
            "Một người bạn thân thiện sẽ lắng nghe câu chuyện của bạn. Nhưng đôi khi cậu ấy hơi quá nhạy cảm.",
            "Nhiều người thấy buồn ngủ khi nhìn tôi. Nhưng tôi là người năng động. Hãy đọc theo tôi nào: một con cừu, hai con cừu.",
            "Khi gặp con bò tót, nếu đứng yên bạn sẽ không bị thương. Nếu chọc giận nó, nó sẽ đuổi theo bạn đến cùng.",
            "Tôi có cái đầu to. Nhưng may mắn là tôi không bị đụng đầu vào trần nhà.",
            "Bạn nghĩ tôi sẽ đi ngang à? Nhưng tôi có thể đi thẳng về phía trước đấy.",
            "Mọi người thắc mắc vì sao tôi lại sống như thế này.",
            "Hơi kỳ quặc và khó tính một chút. Nhưng có một trái tim ấm áp.",
            "Quy tắc số một: Đối xứng hai bên luôn luôn đúng. Bản chất của cái đẹp là sự đối xứng.",
            "Tôi là người tham vọng, thích dẫn đầu nhưng lại chẳng có tài năng. Dù vậy, tôi sẽ không bao giờ bỏ cuộc!!",
            "Không thích những thứ nghiêm túc hay phức tạp. Nhưng tôi có thể đi bất cứ đâu cùng người mình yêu.",
        ],
        InAppSkineInfoText = "Ánh sáng rực rỡ của ngôi sao năm cánh\n vươn xa hơn những ngôi sao khác.",
        InAppPackageInfoText = "Ngôi sao đỏ thẫm tỏa\n nhiều ánh sáng hơn khi gặp nguy hiểm.",
        InAppPackage2InfoText = "Thế giới tràn ngập tình yêu.\nNhưng nếu bạn coi thường tôi\nchỉ vì khuôn mặt dễ thương,\nbạn sẽ bị đau đấy.",
        SaveReadFailText = "Không đọc được tiến trình đã lưu.\nDữ liệu được giữ nguyên.",
        SaveWriteFailText = "Hiện không thể lưu tiến trình.",
        SaveSharedText = "Trò chơi đã mở ở một cửa sổ khác.\nTiến trình ở cửa sổ này không được lưu.",
    };
}
