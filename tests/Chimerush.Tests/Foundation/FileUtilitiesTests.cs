/*
 * Pins down what FileUtilities writes and how it reads it back, in a bare game whose storage the
 * tests can inspect. One test compares stored bytes with known output, another feeds in files that
 * cannot be read, and the last two cover text encoding and the reading of a JSON document over a
 * model's defaults. Changing the expected values means that files written earlier can no longer be
 * read.
 */
using System.Text;

namespace Chimerush.Tests;

public class FileUtilitiesTests
{
    // Made with: printf 'Für Elise ♪' | openssl enc -aes-128-cbc -a -A -K KEY -iv KEY
    [Theory]
    [InlineData("abc", "eQOm3gJ/Y2H7LcyoD8M8xw==")]
    [InlineData("a password of more than sixteen bytes", "0vVPldgKOorBMxReV0XXfg==")]
    [InlineData("", "Für Elise ♪")]
    public void TheFileFormatIsFixed(string password, string content)
    {
        // The sample text is 14 bytes in UTF-8, so it fits one 16-byte AES block, and the
        // encrypted cases are 24 Base64 characters long. The save also has to create the folders
        // new/folder itself.
        using var game = TestGame.Bare();
        FileUtilities.SaveFileWithPassword("Für Elise ♪", "new/folder/file", password);
        Assert.Equal(content, Encoding.UTF8.GetString(game.Files.Read("new/folder/file")!));
        Assert.Equal("Für Elise ♪", FileUtilities.LoadFileWithPassword("new/folder/file", password));
        Assert.Null(FileUtilities.LoadFileWithPassword("new/folder/file", "another"));
    }

    [Fact]
    public void AnUnreadableFileGivesNoRecordAndSaysWhy()
    {
        using var game = TestGame.Bare();
        FileUtilities.SaveFile("not Base64!"u8.ToArray(), "damaged");
        // This file decrypts well but holds JSON that stops after the colon, so it fails one step
        // later than the damaged file. That is why the two log different lines.
        FileUtilities.SaveFileWithPassword("{\"numStart\":", "cut", "key");

        Assert.All(["missing", "damaged", "cut"], file => Assert.Null(FileUtilities.DeserializeObjectFromFile<GameDataModel>(file, "key")));
        Assert.All(["missing not exist, returning null", "Can't decrypt file damaged", "Failed to de-serialize object for file cut"],
            line => Assert.True(game.HasLogged(line), line));
        // A path that climbs out of the data folder yields null instead of a written file.
        Assert.Null(FileUtilities.SaveFile([1], "../outside"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"plain\":1}")]
    [InlineData("abcd")]
    public void DecodingTakesEncodedAndPlainText(string text)
    {
        using var game = TestGame.Bare();
        // The text abcd is itself valid Base64, so being decodable is not enough for DecodeData to
        // treat a text as encoded; the second assertion wants it back unchanged.
        Assert.Equal(text, FileUtilities.DecodeData(FileUtilities.EncodeData(text)));
        Assert.Equal(text, FileUtilities.DecodeData(text));
    }

    [Fact]
    public void ADocumentIsReadOverTheDefaults()
    {
        using var game = TestGame.Bare();
        var json = FileUtilities.JSONSerializer;
        var config = json.Deserialize<GameConfigModel>("""
            { "continuePrices": [7], "indexNativeAds": [1, "two", 3], "dailyrewardLives": [], "adsProviders": null,
              "secondsPerLife": "soon", "diamondDrop": 1e12, "maxRectTouch": 0.25, "unknown": {}, "updatePrompt": "optional" }
            """);

        // Arrays merge by position: [7] replaces the first price and keeps 10 and 15, and "two" is
        // skipped so that the default 7 stays between 1 and 3. The empty list, the null, the word
        // and 1e12 leave their defaults, and the unknown key is ignored.
        var expected = new GameConfigModel { continuePrices = [7, 10, 15], indexNativeAds = [1, 7, 3] };
        (expected.maxRectTouch, expected.updatePrompt) = (0.25f, "optional");
        Assert.Equivalent(expected, config, strict: true);
        Assert.Equal(json.Serialize(expected), json.Serialize(json.Deserialize<GameConfigModel>(json.Serialize(config))));
        // Text that is no JSON object gives null rather than a model full of defaults, so a caller
        // can tell a useless document from a sparse one.
        Assert.All(["", "<html>", "[]", "7"], text => Assert.Null(json.Deserialize<GameConfigModel>(text)));

        // Half a surrogate pair is JSON that no string can hold: that value alone is skipped.
        var halfText = json.Deserialize<GameConfigModel>("""{"chartDate":"\ud800","updatePrompt":"optional"}""")!;
        Assert.Equal((new GameConfigModel().chartDate, "optional"), (halfText.chartDate, halfText.updatePrompt));
    }
}
