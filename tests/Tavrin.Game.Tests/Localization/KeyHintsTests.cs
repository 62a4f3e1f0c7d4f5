/*
 * Checks the key names that KeyHints adds to texts on desktop platforms and leaves out on phones.
 * KeyHints takes no platform argument: each test makes a HeadlessHost for the platform first and
 * keeps it alive during the calls.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Localization;

public sealed class KeyHintsTests
{
    [Theory]
    [InlineData(RuntimePlatform.LinuxEditor, true)]
    [InlineData(RuntimePlatform.WindowsEditor, true)]
    [InlineData(RuntimePlatform.Android, false)]
    [InlineData(RuntimePlatform.IPhonePlayer, false)]
    public void Every_loading_tip_that_speaks_of_a_touch_names_its_keys_off_the_phones(RuntimePlatform platform, bool keys)
    {
        using var host = new HeadlessHost(platform: platform);
        string[] english = EnglishTexts.Table.LoadingSceneLanguage;

        for (int tip = 0; tip < english.Length; tip++)
        {
            string text = KeyHints.Tip(english[tip], tip);
            bool touch = english[tip].Contains("tap", StringComparison.OrdinalIgnoreCase) || english[tip].Contains("drag", StringComparison.OrdinalIgnoreCase);
            Assert.StartsWith(english[tip], text, StringComparison.Ordinal);
            // One equality tests both directions: a tip changes exactly when the platform has keys
            // and the tip mentions a touch. On Android keys is false, so even a tip with "tap"
            // must come back unchanged.
            Assert.True((keys && touch) == (text != english[tip]), $"tip {tip}: {text}");
        }
        Assert.Equal(keys ? "Double tap.\n[Z Z / A A]" : "Double tap.", KeyHints.With("Double tap.", KeyHints.BoxHere));
    }

    [Fact]
    public void The_item_descriptions_of_the_items_used_by_a_button_name_its_key_on_the_desktop()
    {
        using var host = new HeadlessHost();
        // ItemInfos gets a clone, so the shared English table still holds the plain texts for the
        // comparison below even if the method writes into its argument.
        string[] infos = KeyHints.ItemInfos((string[])EnglishTexts.Table.PassSceneItemInfoText.Clone());

        for (int kind = 0; kind < infos.Length; kind++)
        {
            string plain = EnglishTexts.Table.PassSceneItemInfoText[kind];
            // The position in the list is the ITEMKIND number. Two kinds gain a key line and the
            // rest must equal the plain text.
            string expected = kind switch
            {
                (int)ITEMKIND.POWERLIGHT => plain + "\n[X]",
                (int)ITEMKIND.LIGHTBOOM => plain + "\n[Space / Y]",
                _ => plain,
            };
            Assert.Equal(expected, infos[kind]);
        }
    }

    /// <summary>A key named in a translated line gets its pad button beside it; a letter of a word never does, and phones keep the line.</summary>
    [Theory]
    [InlineData(RuntimePlatform.LinuxEditor, "Keyboard: press Z.", "Keyboard: press Z / A.")]
    [InlineData(RuntimePlatform.LinuxEditor, "Z: Lichtkiste\nEsc: zurück · F11", "Z / A: Lichtkiste\nEsc / B: zurück · F11")]
    [InlineData(RuntimePlatform.LinuxEditor, "キーボード：Zキーを押します。", "キーボード：Z / Aキーを押します。")]
    [InlineData(RuntimePlatform.LinuxEditor, "คีย์บอร์ด: กด Z", "คีย์บอร์ด: กด Z / A")]
    [InlineData(RuntimePlatform.LinuxEditor, "Zum Zaun, Escape, Ézé", "Zum Zaun, Escape, Ézé")]
    [InlineData(RuntimePlatform.LinuxEditor, "Z Z", "Z / A Z / A")]
    [InlineData(RuntimePlatform.Android, "Keyboard: press Z.", "Keyboard: press Z.")]
    public void A_key_named_in_a_line_gets_its_pad_button_beside_it(RuntimePlatform platform, string line, string expected)
    {
        using var host = new HeadlessHost(platform: platform);

        // The Japanese row needs Z matched right before キ, which is itself a Unicode letter, while
        // Zum and Escape must stay whole. An ordinary regex word boundary would therefore not
        // satisfy all rows.
        Assert.Equal(expected, KeyHints.WithPad(line));
    }
}
