/*
 * Checks which font role and drawing layer text components end up with under different game
 * languages. The constructor builds one LanguageManager on a headless host and runs it once, so a
 * test only sets GameLanguage, builds its objects inside Build and reads the text fields back.
 * Interface texts are read directly after Build, while the world texts get one more run first.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Localization;

public sealed class FontRuleTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LanguageManager manager;

    public FontRuleTests()
    {
        LanguageManager made = null!;
        host.Host.Build(() => made = new GameObject("LanguageManager").AddComponent<LanguageManager>());
        manager = made;
        // The manager picks its starting language during its first run, so that run comes before a
        // test assigns GameLanguage.
        host.Run(1);
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(LANGUAGE.EG, FontRole.English)]
    [InlineData(LANGUAGE.TEGUCK, FontRole.Thai)]
    [InlineData(LANGUAGE.KR, FontRole.Default)]
    [InlineData(LANGUAGE.JAPN, FontRole.Default)]
    [InlineData(LANGUAGE.RUSIA, FontRole.Default)]
    public void Interface_texts_get_the_font_of_the_language_each_time_they_are_enabled(LANGUAGE language, FontRole expected)
    {
        manager.GameLanguage = language;
        Text first = null!;
        Text second = null!;
        FontCtrl fonts = null!;
        host.Host.Build(() =>
        {
            var panel = new GameObject("Panel");
            first = new GameObject("A").AddComponent<Text>();
            second = new GameObject("B").AddComponent<Text>();
            first.transform.SetParent(panel.transform, false);
            second.transform.SetParent(panel.transform, false);
            fonts = panel.AddComponent<FontCtrl>();
            // The list is filled after AddComponent and the roles are asserted with no Run in
            // between, so the rule has to take effect after this assignment and before Build
            // returns.
            fonts.texts = [first, second];
        });

        Assert.Equal((expected, expected), (first.fontRole, second.fontRole));

        // Shown again after a language change: the rule follows the new language.
        fonts.gameObject.SetActive(false);
        // Picks a language that differs from the first in each row: TEGUCK goes to EG, the others
        // go to TEGUCK. The change happens while the panel is inactive, so enabling it must bring
        // the new font.
        manager.GameLanguage = language == LANGUAGE.TEGUCK ? LANGUAGE.EG : LANGUAGE.TEGUCK;
        fonts.gameObject.SetActive(true);
        FontRole now = manager.GameLanguage == LANGUAGE.TEGUCK ? FontRole.Thai : FontRole.English;
        Assert.Equal((now, now), (first.fontRole, second.fontRole));
    }

    [Theory]
    [InlineData(LANGUAGE.TEGUCK, FontRole.Thai)]
    [InlineData(LANGUAGE.EG, FontRole.English)]
    [InlineData(LANGUAGE.KR, FontRole.English)]
    public void A_world_text_takes_the_Thai_font_only_in_Thai_and_joins_its_drawing_layer(LANGUAGE language, FontRole expected)
    {
        manager.GameLanguage = language;
        WorldText text = null!;
        host.Host.Build(() =>
        {
            var go = new GameObject("Label");
            text = go.AddComponent<WorldText>();
            // Preset so that the rows outside Thai expect the role the text already had. Under KR
            // a switch to Default, which interface texts get, would fail here.
            text.fontRole = FontRole.English;
            TextLayerCtrl layer = go.AddComponent<TextLayerCtrl>();
            layer.sortingLayerName = SortingLayers.Front;
            layer.sortingOrder = 7;
        });
        host.Run(1);

        Assert.Equal(expected, text.fontRole);
        Assert.Equal((SortingLayers.Front, 7), (text.sortingLayerName, text.sortingOrder));
    }

    [Fact]
    public void A_price_tag_joins_its_drawing_layer_and_keeps_its_font()
    {
        // Thai is the language that changes a world text under TextLayerCtrl, so a Default role at
        // the end shows that PriceTextFontCtrl does not apply that rule.
        manager.GameLanguage = LANGUAGE.TEGUCK;
        WorldText text = null!;
        host.Host.Build(() =>
        {
            var go = new GameObject("Price");
            text = go.AddComponent<WorldText>();
            PriceTextFontCtrl price = go.AddComponent<PriceTextFontCtrl>();
            price.sortingLayerName = SortingLayers.Item;
            price.sortingOrder = 3;
        });
        host.Run(1);

        Assert.Equal((SortingLayers.Item, 3, FontRole.Default), (text.sortingLayerName, text.sortingOrder, text.fontRole));
    }
}
