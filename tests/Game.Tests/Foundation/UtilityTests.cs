/*
 * Checks the shared helpers of the game: timers, angles, the object pool, localised texts and
 * pictures, number formats, captions that fit their frames, sound, and the lines of the activity
 * log. Most language tests switch MyLocalization first and only then build texts, joining several
 * with a bar so that one expected string covers them all. Where components are involved, a Step
 * lets them do their work before the result is read. One test runs no game code and searches the
 * source files instead.
 */
using System.Text.RegularExpressions;

namespace Undermaw.Tests;

public sealed class UtilityTests : FoundationTest
{
    /// <summary>
    /// With a length of 1 and updates of 0.4, the sum passes 1 on the third call, at 1.2. A
    /// restarting timer is due again on the sixth, so the 0.2 left over is not carried on; without
    /// a restart it stays due, and a timer set to once fires a single time even if it restarts.
    /// </summary>
    [Theory]
    [InlineData(true, false, "--x--x")]
    [InlineData(false, false, "--xxxx")]
    [InlineData(true, true, "--x---")]
    public void ATimerIsDueAsItsModeSays(bool restarts, bool once, string expected)
    {
        var timer = new Timer(1, restarts, once);

        // The expected string also sets the number of updates, one for each character.
        Assert.Equal(expected, string.Concat(expected.Select(_ => timer.Update(0.4f) ? 'x' : '-')));
    }

    /// <summary>
    /// Up is 0, left is 90 and right is -90, and straight down must come out as 180 and not -180.
    /// The same pairs are then checked in the other direction.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(-1, 0, 90)]
    [InlineData(1, 0, -90)]
    [InlineData(0, -1, 180)]
    public void AnglesCountFromUpAndCounterClockwise(float x, float y, float angle)
    {
        Assert.Equal(angle, new Vector2(x, y).GetAngle(), 0.01f);
        Assert.True(Vector2.Distance(new Vector2(x, y), Utility2D.GetVectorFromAngle(angle)) < 0.001f);
    }

    /// <summary>
    /// Four are taken from a pool of three. A growing pool makes several at once and ends at 8; a
    /// fixed one stays at 3 and hands out the first again as the fourth.
    /// </summary>
    [Theory]
    [InlineData(true, 8)]
    [InlineData(false, 3)]
    public void AFullPoolGrowsOrReusesItsOldest(bool grows, int count)
    {
        var template = SceneObject.CreateTemplate("Speck");
        template.Add<AutoMover>();
        var pool = new ObjectPool<AutoMover>();
        pool.CreatePool(template, 3, active: false, dontDestroyOnLoad: false, parent: null, grows);

        var taken = Enumerable.Range(0, 4).Select(_ => pool.Instantiate(Vector2.Zero, 0, Vector2.One)).ToList();

        Assert.Equal(count, pool.Count);
        // The same object comes back exactly when the pool may not grow.
        Assert.Equal(!grows, taken[3] == taken[0]);
    }

    [Fact]
    public void LabelsFollowTheLanguageWhichStartsAsTheSystems()
    {
        // Set before any label exists, since the first language is taken from it. The region is
        // ignored, so de-AT gives German.
        Application.SystemLanguage = "de-AT";
        var label = new SceneObject("Label").Add<Text>();
        // The spaces around the key are deliberate: the text must still be found.
        label.SceneObject.Add(new LocalizedText { key = " UI_Main_Play " });
        Step();
        Assert.Equal("Spielen", label.text);

        MyLocalization.Instance.ChangeLanguage("french");

        Assert.Equal("Play", label.text);
        // French is not on offer, so English is shown, and English rather than the language asked
        // for is what gets saved.
        Assert.Equal(Languages.English, Preferences.GetText(MyLocalization.LanguageKey));
    }

    /// <summary>
    /// The cases are a language with its own picture, one without that borrows the English picture,
    /// and a key with no picture in either, which leaves the image empty.
    /// </summary>
    [Theory]
    [InlineData("russian", "TitleLogo", "Art/Localization/TitleLogo.russian")]
    [InlineData("japanese", "TitleLogo", "Art/Localization/TitleLogo.english")]
    [InlineData("russian", "Unpainted", null)]
    public void APictureFollowsTheLanguageAndFallsBackToEnglish(string language, string key, string? expected)
    {
        // Every language writes the game's name in Latin letters today, so the picture of another is made up here.
        Resources.Add(
            (
                "Art/Localization.yaml",
                "TitleLogo.english: {base: Art/Title/Logo/Whole}\nTitleLogo.russian: {base: Art/Title/Logo/Word}\n"
            )
        );
        var image = new SceneObject("Logo").Add<Image>();
        // The image starts with a picture, so the null of the last case shows that it was cleared
        // and not merely never set.
        image.sprite = Resources.Load<Sprite>("Art/Localization/TitleLogo.english");
        image.SceneObject.Add(new LocalizedImage { key = key });
        Step();

        MyLocalization.Instance.ChangeLanguage(language);

        Assert.Equal(expected is null ? null : Resources.Load<Sprite>(expected), image.sprite);
    }

    [Theory]
    [InlineData(Languages.English, "01h 02m 05s|01m 15s|25H 05M|120G|1164 G|3F|4s")]
    [InlineData(Languages.Russian, "01 ч 02 мин 05 с|01 мин 15 с|25 ч 05 мин|120 зол.|1164 зол.|3-й этаж|4 с")]
    [InlineData(Languages.Japanese, "01時間02分05秒|01分15秒|25時間05分|120G|1164 G|3階|4秒")]
    [InlineData(Languages.Korean, "01시간 02분 05초|01분 15초|25시간 05분|120골드|1164골드|3층|4초")]
    public void NumbersTakeTheUnitsOfTheLanguage(string language, string expected)
    {
        MyLocalization.Instance.ChangeLanguage(language);
        var label = new SceneObject("Countdown").Add<Text>();
        // Writes into the label instead of returning a text, which is why label.text stands among
        // the results below.
        label.ShowSeconds(4);

        // 3725 seconds are 1 hour, 2 minutes and 5 seconds. The play time has 59 seconds to spare,
        // which are dropped and not rounded up, and its 25 hours do not turn into a day.
        string[] written =
        [
            RunTexts.Duration(3725, alwaysShowHours: false),
            RunTexts.Duration(75, alwaysShowHours: false),
            SlotSummary.PlayTimeOf(25 * 3600 + 5 * 60 + 59),
            Units.Gold(120),
            Units.GoldApart(1164),
            Units.Floor(3),
            label.text,
        ];

        Assert.Equal(expected, string.Join('|', written));
    }

    [Theory]
    [InlineData(Languages.English, "+25 HP|+10 MAX HP|4.5m|500<color=yellow>G</color>|2F · Bone Head")]
    [InlineData(
        Languages.German,
        "+25 Leben|+10 max. Leben|4,5 m|500<color=yellow> G</color>|Ebene 2 · Knochenschädel"
    )]
    [InlineData(
        Languages.Spanish,
        "+25 de vida|+10 de vida máxima|4,5 m|500<color=yellow> de oro</color>|Piso 2 · Cabezahueso"
    )]
    [InlineData(
        Languages.Portuguese,
        "+25 de vida|+10 de vida máxima|4,5 m|500<color=yellow> ouro</color>|2º andar · Cabeça-de-Osso"
    )]
    [InlineData(
        Languages.Russian,
        "+25 здоровья|+10 к макс. здоровью|4,5 м|500<color=yellow> зол.</color>|2-й этаж · Костяная Башка"
    )]
    [InlineData(Languages.Korean, "체력 +25|최대 체력 +10|4.5미터|500<color=yellow>골드</color>|2층 · 해골머리")]
    [InlineData(Languages.Japanese, "体力+25|最大体力+10|4.5メートル|500<color=yellow>G</color>|2階 · ホネアタマ")]
    [InlineData(Languages.SimplifiedChinese, "生命+25|最大生命+10|4.5米|500<color=yellow>金币</color>|2层 · 骨头脑袋")]
    [InlineData(Languages.TraditionalChinese, "生命+25|最大生命+10|4.5米|500<color=yellow>金幣</color>|2層 · 骨頭腦袋")]
    public void WhatAFairyOrAMagnetOrARerollSaysIsInTheLanguage(string language, string expected)
    {
        MyLocalization.Instance.ChangeLanguage(language);

        // The colour encloses only the unit of the gold, and where a language puts a space before
        // the unit, that space falls inside the tag.
        string[] written =
        [
            Units.HealthGained(25),
            Units.MaxHealthGained(10),
            Units.Metres(4.5f),
            Units.Gold(500, "yellow"),
            I._("TestMode_Floor_2"),
        ];

        Assert.Equal(expected, string.Join('|', written));
        // The item's own text has to carry the distance exactly as Units writes it, or the two
        // would drift apart in some language.
        Assert.Contains(Units.Metres(1.5f), new StatusModule_AttractGold(1.5f).ToString());
        // Range(2, 14) gives floors 2 to 15, and 97 to 99 are added. Each name is a stored text,
        // so this keeps its floor part in step with Units.Floor.
        Assert.All(
            Enumerable.Range(2, 14).Append(97).Append(98).Append(99),
            floor => Assert.StartsWith(Units.Floor(floor), I._($"TestMode_Floor_{floor}"))
        );
    }

    [Theory]
    [InlineData(Languages.English, "2.5s|-0.5 Defence|45,250|Damage: 8 ~ 10.5|Attacks a second: 2.78")]
    [InlineData(Languages.German, "2,5 s|-0,5 Verteidigung|45.250|Schaden: 8 ~ 10,5|Angriffe pro Sekunde: 2,78")]
    [InlineData(Languages.Spanish, "2,5 s|-0,5 Defensa|45.250|Daño: 8 ~ 10,5|Ataques por segundo: 2,78")]
    [InlineData(Languages.Portuguese, "2,5 s|-0,5 Defesa|45.250|Dano: 8 ~ 10,5|Ataques por segundo: 2,78")]
    [InlineData(Languages.Russian, "2,5 с|-0,5 Защита|45\u00a0250|Урон: 8 ~ 10,5|Атак в секунду: 2,78")]
    [InlineData(Languages.Korean, "2.5초|-0.5 방어|45,250|피해: 8 ~ 10.5|초당 공격: 2.78")]
    [InlineData(Languages.Japanese, "2.5秒|-0.5 防御|45,250|ダメージ：8～10.5|毎秒攻撃回数：2.78")]
    [InlineData(Languages.SimplifiedChinese, "2.5秒|-0.5 防御|45,250|伤害：8～10.5|每秒攻击：2.78")]
    [InlineData(Languages.TraditionalChinese, "2.5秒|-0.5 防禦|45,250|傷害：8～10.5|每秒攻擊：2.78")]
    public void NumbersTakeTheMarksOfTheLanguage(string language, string expected)
    {
        MyLocalization.Instance.ChangeLanguage(language);
        // An interval of 0.36 seconds makes 1 / 0.36 = 2.78 attacks a second. The defence of 0
        // must add no line, because the expected text has room for just two lines from the card.
        var sword = new MyWeaponData
        {
            damage = 8,
            maxDamage = 10.5f,
            defense = 0,
            attackIntervalTime = 0.36f,
            inputType = WeaponInputType.CONTINUE,
        };
        var card = new ItemTexts(new ItemOwnInfo(sword.id, null, ItemOwnInfo.OwnType.NORMAL), sword).Numbers;

        string[] written =
        [
            Units.Seconds(2.5f),
            new StatusModule_Defense(-0.5f).ToString(),
            BossRushTexts.Number(45250),
            .. card.Split('\n'),
        ];

        // Colour tags are stripped, so the comparison covers the words and marks alone.
        Assert.Equal(expected, Regex.Replace(string.Join('|', written), "</?color[^>]*>", ""));
    }

    /// <summary>
    /// A pattern with a decimal point written anywhere but through <see cref="Figures"/> puts the point of English before a
    /// German or a Russian player. Only the run's analytics, a saved value and the developers' own messages keep it.
    /// </summary>
    [Fact]
    public void EveryNumberWithAFractionIsWrittenInTheMarksOfTheLanguage()
    {
        // Files are excused by bare name in whatever folder they lie, so renaming one brings it
        // back under the check.
        string[] keptInvariant =
        [
            "RunReport.cs",
            "StatusModule_HPPercent.cs",
            "EnemyContrastRule.cs",
            "RandomItemSpawner_2P.cs",
        ];
        // Finds formats with a decimal part, in braces or in ToString: {speed:0.#} and F1 match,
        // while {count:0} and F0 have no fraction and pass.
        var pattern = new Regex(
            @"\{[^{}""]*:[+\-#0,;]*\.[#0][^}]*\}|ToString\(""[+\-#0,;]*\.[#0]|:F[1-9]\}|ToString\(""F[1-9]"""
        );
        // The sources are read from the checkout while the test runs, so it needs one to be
        // present.
        var folder = Path.Combine(ContentLibrary.CheckoutFolder!, "src", "Game");

        // Gathers each hit as path, line number and text, so that a failure lists all the places
        // at once; Index counts from 0, hence the added 1.
        var written = Directory
            .EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(path => !keptInvariant.Contains(Path.GetFileName(path)) && Path.GetFileName(path) != "Figures.cs")
            .SelectMany(path =>
                File.ReadLines(path)
                    .Index()
                    .Where(line => pattern.IsMatch(line.Item))
                    .Select(line => $"{Path.GetRelativePath(folder, path)}:{line.Index + 1}: {line.Item.Trim()}")
            )
            .ToList();

        Assert.True(written.Count == 0, "Write these through Figures:\n" + string.Join('\n', written));
    }

    [Theory]
    [InlineData(Languages.English, "\"", "\"")]
    [InlineData(Languages.SimplifiedChinese, "“", "”")]
    [InlineData(Languages.TraditionalChinese, "「", "」")]
    [InlineData(Languages.Russian, "«", "»")]
    public void AnItemsFlavourIsQuotedAsItsLanguageQuotes(string language, string open, string close)
    {
        MyLocalization.Instance.ChangeLanguage(language);
        var sword = Resources.Load<MyItemData>("Items/Weapons/Melee/Shortsword");

        var flavour = new ItemTexts(new ItemOwnInfo(sword.id, null, ItemOwnInfo.OwnType.NORMAL), sword).Flavour;

        // The description is translated too, so both the words and the marks around them must
        // belong to the language.
        Assert.Contains($"{open}{I._(sword.aDescription)}{close}", flavour);
    }

    [Fact]
    public void FramesAndButtonsWidenWithTheirCaptionInALongerLanguage()
    {
        const float Margin = 10;
        var button = new SceneObject("Button");
        var caption = new SceneObject("Caption", button).Add<Text>();
        caption.SceneObject.Add(new LocalizedText { key = "UI_Main_Report" });
        // Button and frame measure the same caption with the same margin, so their widths must
        // agree in every language tried here.
        button.Add(new TextButton { autoFitText = true, autoFitAdditionalSize = Margin });
        var frame = new SceneObject("Frame").Add(
            new FitText { text = caption, additionalSize = new Vector2(Margin, 0) }
        );
        Step();
        // Kept as plain numbers, because the rectangles change once the language does.
        var widths = (UiRect.Of(button).Width, UiRect.Of(frame.SceneObject).Width);
        // The margin is added once in total, not once for each side.
        Assert.Equal((caption.PreferredWidth + Margin, caption.PreferredWidth + Margin), widths);

        MyLocalization.Instance.ChangeLanguage(Languages.Russian);
        Step();

        Assert.True(UiRect.Of(button).Width > widths.Item1);
        Assert.Equal(UiRect.Of(button).Width, UiRect.Of(frame.SceneObject).Width);
    }

    [Fact]
    public void AnEffectSoundsOnceAFrameAndMusicCrossFadesBetweenLayers()
    {
        var sound = Scene.Spawn(Resources.Load<SoundManager>("Managers/SoundManager"));
        var coin = Resources.Load<AudioClip>("Sound/Items/Coin");
        Assert.NotNull(SoundManager.PlayFX(coin));
        // The same clip asked for twice within a frame gives null the second time; after a step it
        // sounds again.
        Assert.Null(SoundManager.PlayFX(coin));
        Step();
        Assert.NotNull(SoundManager.PlayFX(coin));

        SoundManager.PlayBGM(sound.GetBGMClip("title"));
        // Held on to here because CurrentBGM points to the new music as soon as the second call is
        // made.
        var first = sound.CurrentBGM!.Source;
        SoundManager.PlayBGM(sound.GetBGMClip("town"), layer: 1);
        Assert.Equal((0.5f, 0f), (first.volume, sound.CurrentBGM.Source.volume));
        // One step more than a second, by which time the fade has to be complete: the old music
        // falls from 0.5 to 0 while the new rises from 0 to 0.5.
        Step(Clock.StepsPerSecond + 1);
        Assert.Equal((0f, 0.5f), (first.volume, sound.CurrentBGM.Source.volume));
    }

    /// <summary>
    /// A leading article loses its capital inside a line, but Theodric, which merely begins with
    /// the same letters, keeps his. The last case is a whole sentence and stays untouched.
    /// </summary>
    [Theory]
    [InlineData(Activity.Type.KILL_BOSS, "The Demonic Bishop", "Slew the Demonic Bishop")]
    [InlineData(Activity.Type.KILL_BOSS, "Theodric", "Slew Theodric")]
    [InlineData(Activity.Type.DEFEAT, "The Ancient Golem", "Bested the Ancient Golem")]
    [InlineData(Activity.Type.KILL_MONSTER, "The bats kept coming", "The bats kept coming")]
    public void ANameInsideALineTakesTheLinesCase(Activity.Type type, string name, string line) =>
        Assert.Equal(line, new Activity(type, name, 0).content);
}
