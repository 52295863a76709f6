/*
 * Runs the localization components on real labels and reads back the text they show. The
 * constructor starts the home screen, adds the quest rows to the shipped table, sets English and
 * makes a canvas; the tests' own labels hang from that canvas. Quest and MakeText build the
 * labels, while the popup test uses the settings popup of the home screen itself. The language is
 * shared through Localization, so each test begins from the English set in the constructor.
 */
using Engine;
using Game.Tests.Screens;

namespace Game.Tests.Texts;


/// <summary>The format-string texts, the quest descriptions and the language panel in the settings popup.</summary>
public sealed class TextHelperTests : ScreensTest
{
    // Quest descriptions as the daily quests word them, named like their quest types under a section prefix.
    private const string QuestRows =
        "\ntest.Collect_Tile\tCollect {0} {1}\t\t\t{0} {1} sammeln\t\tСобери {0}: {1}\n" +
        "test.Play_Minigame\tPlay {1} {0} times\t\t\t{1} {0}-mal spielen\t\tСыграй в {1} {0} раз\n" +
        "test.Login\tLog in {0} days{1}\t\t\t{0} Tage anmelden{1}\t\tЗаходи {0} дн.{1}\n" +
        "test.day\tDay {0}\t\t\tTag {0}\t\tДень {0}\n";

    private readonly Canvas canvas;

    public TextHelperTests()
    {
        StartAtHome();
        // QuestRows begins with a line break, so its first row stays apart from the table's last
        // line even if that line has no break of its own.
        Localization.UseTable(TermTable.Parse(Assets.LoadText(Localization.TablePath) + QuestRows));
        Localization.SetLanguage("en");
        canvas = FlowUi.RootCanvas("TestCanvas", 0);
    }

    private Label MakeText() => FlowUi.Label(FlowUi.Place("Text", canvas.transform, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(600f, 100f)), "", 40f, Color.black);

    private QuestDescriptionLocalization Quest(string type, int first, int second)
    {
        Label text = MakeText();
        var quest = text.gameObject.AddComponent<QuestDescriptionLocalization>();
        // The term goes in before the parameters: it supplies the format that GetParams' two
        // numbers are to fill.
        LocalizeManager.Instance.SetTermForText(text, "test." + type);
        quest.GetParams(first, second);
        return quest;
    }

    /// <summary>
    /// The first number fills {0}. For the minigame and tile quests the second picks the name in
    /// {1}: 1 gives Cat Sort or Banana, and 0 gives no minigame name, hence the double space. The
    /// login quest prints the second number as it is.
    /// </summary>
    [Theory]
    [InlineData("Play_Minigame", 3, 0, "Play  3 times")]
    [InlineData("Play_Minigame", 2, 1, "Play Cat Sort 2 times")]
    [InlineData("Play_Minigame", 2, 2, "Play Cat Jam 2 times")]
    [InlineData("Collect_Tile", 30, 1, "Collect 30 Banana")]
    [InlineData("Login", 1, 7, "Log in 1 days7")]
    public void A_quest_description_fills_its_type_s_format(string type, int first, int second, string expected)
    {
        Assert.Equal(expected, Quest(type, first, second).localizedTmp.text);
    }

    [Fact]
    public void Switching_the_language_retranslates_format_texts_at_once_and_quests_after_the_panel_s_refresh()
    {
        Label dayText = MakeText();
        FormatStringLocalization.Bind<DayLocalization>(dayText, "test.day").day = 4;
        // The day is set only after Bind has returned, so the text is written again here to show
        // the 4.
        dayText.GetComponent<DayLocalization>().UpdateLocalizedTextManual();
        QuestDescriptionLocalization quest = Quest("Collect_Tile", 12, 0);
        Assert.Equal("Day 4", dayText.text);

        Localization.SetLanguage("de");
        Assert.Equal("Tag 4", dayText.text);
        // The quest still shows English at this point, unlike the day text; it follows when the
        // panel refreshes its buttons.
        Assert.Equal("Collect 12 Apple", quest.localizedTmp.text);

        var panel = canvas.gameObject.AddComponent<SelectLanguageUI>();
        panel.UpdateAllLanguageButton();
        Assert.Equal("12 Apfel sammeln", quest.localizedTmp.text);

        // With the panel now on the canvas, the language change alone brings the quest up to date,
        // with no further call to UpdateAllLanguageButton.
        Localization.SetLanguage("ru");
        Assert.Equal("Собери 12: Яблоко", quest.localizedTmp.text);
        Assert.Equal("День 4", dayText.text);
    }

    [Fact]
    public void The_settings_popup_frames_the_current_language_and_a_language_button_applies_its_language()
    {
        UI.OpenPopupSettings();
        WaitOpened();
        SelectLanguageUI panel = UI.PopupSettings.selectLanguage;
        Assert.Equal(Localization.Languages.ToArray(), panel.setLanguageButton.Select(b => b.language).ToArray());
        Assert.Equal(["en"], panel.setLanguageButton.Where(b => b.frame.ActiveSelf).Select(b => b.language));

        // One tap must show up in five places: the current language, the stored preference, the
        // framed button, the popup's own title and the recorded button press.
        Tap(Find(UI.PopupSettings, "Language_de"));

        Assert.Equal("de", Localization.Language);
        Assert.Equal("de", Prefs.GetString(Localization.PrefsKey, ""));
        Assert.Equal(["de"], panel.setLanguageButton.Where(b => b.frame.ActiveSelf).Select(b => b.language));
        Assert.Equal("Einstellungen", Find(UI.PopupSettings, "Ribbon").GetComponentInChildren<Label>().text);
        Assert.Contains("buttonPress set_language_de home settings", screens.calls);
    }
}
