/*
 * Checks the two halves of counted text: filling a placeholder while choosing the word's form, and
 * the rule that finds faults in texts before they are shown. The filling is tried through the
 * game's current language and through a language passed in directly. The rule is tried on single
 * texts, with a glossary's kept words, and at last through the content check, which adds the file,
 * line and key to each fault.
 */
namespace Undermaw.Tests;

/// <summary>Counted words take the form that their number asks for, and each language's texts read as that language.</summary>
public sealed class LanguageTextTests : FoundationTest
{
    /// <param name="isGrouped">The numbers are written as the game writes a large one, with the language's thousands marks.</param>
    [Theory]
    [InlineData(
        Languages.Russian,
        "1 монета, 21 монета, 101 монета, 2 монеты, 3 монеты, 22 монеты, 1,5 монеты, 5 монет, 11 монет, 12 монет, 14 монет, 0 монет, 111 монет"
    )]
    [InlineData(Languages.English, "1 coin, 1.0 coin, 0 coins, 2 coins, 1.5 coins, 21 coins, many coins")]
    [InlineData(Languages.Portuguese, "0 moeda, 1 moeda, 1,5 moeda, 2 moedas")]
    [InlineData(
        Languages.Russian,
        "1000 монет, 1001 монета, 1002 монеты, 1011 монет, 1012 монет, 1024 монеты, 2021 монета, 10004 монеты, 12345 монет, 1000000 монет, 1000001 монета",
        true
    )]
    [InlineData(Languages.English, "1000 coins, 1001 coins, 21000 coins", true)]
    [InlineData(Languages.German, "1000 Münzen, 1001 Münzen", true)]
    public void ACountedWordTakesTheFormOfItsNumber(string language, string counted, bool isGrouped = false)
    {
        // The conversion below is given no language, so it takes the one set here.
        MyLocalization.Instance.ChangeLanguage(language);
        // The split needs a comma and a space, so a decimal such as "1,5" stays whole.
        foreach (var entry in counted.Split(", "))
        {
            // The word keeps its leading space, so number and word join again unchanged: "21
            // монета" gives "21" and " монета".
            var (number, word) = (entry[..entry.IndexOf(' ')], entry[entry.IndexOf(' ')..]);
            // Grouped rows must hold whole numbers, as int.Parse throws on "1.5" or "many". The
            // form must then be found from the written figure with its thousands marks, not from
            // the bare digits.
            var written = isGrouped ? Figures.Write(int.Parse(number), Figures.Grouped) : number;
            Assert.Equal(written + word, I.Convert($":count: {CoinsIn(language)}", ":count:", written));
        }
    }

    /// <summary>The forms of "coin" in a language, one for each form that its numbers ask for.</summary>
    private static string CoinsIn(string language) =>
        language switch
        {
            Languages.Russian => "{монета|монеты|монет}",
            Languages.English => "{coin|coins}",
            Languages.German => "{Münze|Münzen}",
            _ => "{moeda|moedas}",
        };

    /// <summary>
    /// Braces elsewhere in a sentence are ordinary text to the filling and come through untouched.
    /// </summary>
    [Fact]
    public void OnlyTheWordRightAfterItsPlaceholderIsCounted()
    {
        // The closing colour tag between the first placeholder and its word does not part them.
        // The middle braces follow a plain word, so they stay, while 21 takes the first Russian
        // form in both counted places.
        var text = "За <color=#4cc495>:cost:</color> {душу|души|душ}, а не {один|два|пять}: :cost: {душу|души|душ}";

        Assert.Equal(
            "За <color=#4cc495>21</color> душу, а не {один|два|пять}: 21 душу",
            PluralForms.Fill(text, ":cost:", "21", Languages.Russian)
        );
        // A text without braces just has its placeholder replaced, even where the number is one.
        Assert.Equal("For 1 soul", PluralForms.Fill("For :cost: soul", ":cost:", "1", Languages.English));
    }

    /// <summary>
    /// An empty last value means that the text must pass; otherwise it is a part of the message
    /// that one of the faults must contain. The rows come in pairs around each limit: in Korean
    /// "3초" and ":time초" pass and ":time 초" does not, yet ":num: 초과일" passes, since there 초 merely
    /// begins a longer word. Likewise "2F", "III" and "AddOns/Upload" pass in Korean where
    /// "WITCH_BOSS" is refused.
    /// </summary>
    [Theory]
    [InlineData(Languages.Russian, "За :cost: {душу|души|душ}", "")]
    [InlineData(Languages.English, "For :cost: {soul|souls}, :time {second|seconds}", "")]
    [InlineData(Languages.Korean, "테스트 모드 켜짐, 漢字", "")]
    [InlineData(Languages.Japanese, "テストモード オン、試練", "")]
    [InlineData(Languages.SimplifiedChinese, "他的遗言是：“怪了。”", "")]
    [InlineData(Languages.English, "테스트 모드 켜짐", "english is not written in Hangul")]
    [InlineData(Languages.Russian, "Режим 試験 テスト", "russian is not written in ideographs or kana")]
    [InlineData(Languages.TraditionalChinese, "測試 테스트", "traditional_chinese is not written in Hangul")]
    [InlineData(
        Languages.SimplifiedChinese,
        "八次礼貌的\"请让一让\"。",
        "simplified_chinese quotes with “ ”, not with ASCII double quotes"
    )]
    [InlineData(Languages.TraditionalChinese, "八次禮貌的\"請讓一讓\"。", "traditional_chinese quotes with 「 」")]
    [InlineData(
        Languages.Russian,
        "За :cost: {души|душ}",
        "{души|душ} has 2 forms, and a counted word in russian has 3"
    )]
    [InlineData(Languages.German, ":cost: {Seele|Seelen|Seelchen}", "has 3 forms, and a counted word in german has 2")]
    [InlineData(
        Languages.Japanese,
        ":count: {枚|枚}",
        "japanese words do not change with a number: write {枚|枚} as one word"
    )]
    [InlineData(Languages.English, "{soul|souls} for :cost:", "{soul|souls} must come straight after the placeholder")]
    [InlineData(Languages.English, "For 3 {soul|souls}", "must come straight after the placeholder")]
    [InlineData(Languages.Korean, "2F · 해골머리, <color=gold>C</color>, 이야기 III, AddOns/Upload, :name:", "")]
    [InlineData(
        Languages.Korean,
        "10F_슬메이커, WITCH_BOSS",
        "korean writes the Latin 'WITCH_BOSS' in its own letters"
    )]
    [InlineData(Languages.Korean, ":lost:골드를, :time초 뒤, 3초, 골드가 :num: 초과일 때", "")]
    [InlineData(Languages.Korean, "중 :lost: 골드를", "korean writes a number and its unit together")]
    [InlineData(Languages.Korean, ":time 초 뒤에", "':time 초' is ':time초'")]
    [InlineData(Languages.SimplifiedChinese, "Boss战", "simplified_chinese writes the Latin 'Boss'")]
    [InlineData(Languages.German, "GOLEM", "")]
    public void ATextIsRefusedWhatItsLanguageDoesNotWrite(string language, string text, string fault)
    {
        var faults = LanguageTextRule.Faults(text, language);

        if (fault.Length == 0)
            Assert.Empty(faults);
        else
            Assert.Contains(faults, found => found.Contains(fault));
    }

    [Fact]
    public void ALatinWordPassesInTheLanguagesWhoseGlossaryKeepsIt()
    {
        // One table row stands before the heading and one under the next heading, so a parser that
        // ignored sections would also return OK or Tab. The column titles and the dashes must not
        // be taken for words either.
        var kept = KeptLatinWords.Parse(
            "# Japanese glossary\n| OK | not kept here |\n## Kept in Latin letters\n| word | where |\n|---|---|\n| NEW | a mark |\n## Items\n| Tab | no |"
        );

        Assert.Equal(["NEW"], kept);
        Assert.Empty(LanguageTextRule.Faults("NEW", Languages.Japanese, kept));
        // The text mixes a kept word with another, and the single fault shows that keeping one
        // does not excuse its neighbour.
        Assert.Contains("'Tab'", Assert.Single(LanguageTextRule.Faults("Tab NEW", Languages.Japanese, kept)));
    }

    [Fact]
    public void TheCheckNamesTheLineOfAForeignOrMisCountedText()
    {
        // Each file has one bad entry and one good one, on different lines, so a wrong line number
        // or key would show.
        Resources.Add(
            ("Text/English/Zz.yaml", "Zz_Shrine: 지옥신단\nZz_Souls: For :cost: {soul|souls}"),
            ("Text/Russian/Zz.yaml", "Zz_Shrine: Угольный алтарь\nZz_Souls: За :cost: {душу|души}")
        );

        var faults = ContentCheck.Run(Resources.Library, [], "Text").Faults.Select(fault => fault.ToString()).ToList();

        Assert.Contains("Text/English/Zz.yaml:1: Zz_Shrine: english is not written in Hangul", faults);
        Assert.Contains(
            "Text/Russian/Zz.yaml:2: Zz_Souls: {душу|души} has 2 forms, and a counted word in russian has 3",
            faults
        );
    }
}
