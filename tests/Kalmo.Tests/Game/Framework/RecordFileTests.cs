/*
 * Writes records, raw bytes and cipher text through the storage helpers and checks both what comes
 * back and how failure is told: as null, false or a result value, with an error or warning in the
 * game's log. Each test works in the data folder of its own Playtest, which Dispose closes
 * afterwards. The errors a test means to provoke are announced with ExpectError before the calls
 * that log them. Note is the record most tests store, so its members decide the expected texts.
 */
using QZ;

namespace Kalmo.Tests.Game;

public sealed class RecordFileTests : IDisposable
{
    readonly Playtest _game = Playtest.Empty();

    /// <summary>
    /// Nothing creates this folder in advance. A test either makes it, asks the save to make it, or
    /// relies on it being absent.
    /// </summary>
    string Folder => Path.Join(_game.DataFolder, "records");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AnObjectFileRefusesUnmarkedAndOtherTypes()
    {
        _game.ExpectError("[Serializer SaveData]");
        _game.ExpectError("does not hold");
        var path = Path.Join(_game.DataFolder, "note.sav");

        // The record goes in under its base type, yet below only a load as Note succeeds: the file
        // is marked with the type of the object, not with the type argument.
        Assert.True(FileUtils.SaveData<SerializedModel>(path, new Note { text = "kept" }));
        Assert.False(FileUtils.SaveData(path, new XmlData()));
        Assert.Null(FileUtils.LoadData<SerializedModel>(path));
        Assert.Equal("kept", FileUtils.LoadData<Note>(path)!.text);

        _game.ExpectError("Could not find file");
        _game.ExpectError("read past the end");
        _game.ExpectError("Unexpected msgpack code");
        File.WriteAllBytes(path + ".empty", []);
        // Read as msgpack, the first byte of this text (0x7B) is the plain number 123, so reading
        // stops on an unexpected code, while the empty file stops for lack of bytes.
        File.WriteAllText(path + ".foreign", "{}");
        // Errors is a running log, so its length now is the index of the next error. The three
        // loads then add entries +0, +1 and +2 in the order of the endings, which makes +1 the one
        // for the empty file.
        var errorsBefore = _game.Errors.Count();
        Assert.Equal([null, null, null], new[] { ".old", ".empty", ".foreign" }.Select(end => FileUtils.LoadData<Note>(path + end)));
        Assert.Equal(errorsBefore + 3, _game.Errors.Count());
        Assert.StartsWith($"'{path}.empty' cannot be read: ", _game.Errors.ElementAt(errorsBefore + 1));

        _game.ExpectError($"[Serializer DeleteFile Error] : File '{path}.old' does not exists.");
        FileUtils.DeleteFile(path + ".old");
        FileUtils.DeleteFile(path);
        Assert.False(FileUtils.FileExists(path));
    }

    [Fact]
    public void JsonMapsFieldsAndReportsEachFailure()
    {
        _game.ExpectError("note.json cannot be read.");
        _game.ExpectError("open JSON object");
        _game.ExpectError("There is no resource");
        _game.ExpectError("Json file at: Json/Nothing cannot be read.");
        var note = new Note { text = "a", at = new(1.5f, 2) };
        // Length is missing from the expected text because it is a property; only the fields text
        // and at are written.
        Assert.Equal("""{"text":"a","at":{"x":1.5,"y":2}}""", note.ToJsonString());
        // The text names no at and has a field that Note lacks. The first keeps its value of (1.5,
        // 2) and the second is skipped, as the comparison after the reload confirms.
        note.FromJsonOverwrite("""{"text":"b","unknown":1}""");

        // The last argument says whether a missing folder may be made. With false the save stops
        // and writes nothing, so the load after it still finds no file.
        Assert.Equal(JsonSaveResult.DIRECTORY_NOT_FOUND, JsonUtil.Save(Folder, "note.json", note, false));
        Assert.Equal(JsonLoadResult.JSON_FILE_NOT_EXISTS, JsonUtil.Load(Folder, "note.json", out Note? loaded));
        Assert.Equal(JsonSaveResult.SAVE_SUCCESSFUL, JsonUtil.Save(Folder, "note.json", note, true));
        Assert.Equal(JsonLoadResult.LOAD_SUCCESSFUL, JsonUtil.Load(Folder, "note.json", out loaded));
        Assert.Equal(("b", note.at), (loaded!.text, loaded.at));

        // A file that exists but breaks off after its first brace gives LOAD_FAILED, distinct from
        // the result for an absent file.
        File.WriteAllText(Path.Join(Folder, "note.json"), "{");
        Assert.Equal(JsonLoadResult.LOAD_FAILED, JsonUtil.Load(Folder, "note.json", out loaded));
        Assert.Equal(JsonLoadResult.LOAD_FAILED, JsonUtil.LoadFromResources(out loaded, "Json/", "Nothing"));
        Assert.False(JsonUtil.isFileExistsInResources("Json/", "Nothing"));
    }

    [Fact]
    public void AShorterXmlRecordLeavesNoTail()
    {
        // The long record must go first. If the second save only overwrote the beginning of the
        // file, hundreds of z would remain behind the short record.
        XmlUtil.Save(Folder, "note.xml", new Note { text = new string('z', 500) }, true);
        XmlUtil.Save(Folder, "note.xml", new Note { text = "short" }, true);

        Assert.DoesNotContain("zz", File.ReadAllText(Path.Join(Folder, "note.xml")));
        Assert.Equal(XmlLoadResult.LOAD_SUCCESSFUL, XmlUtil.Load(Folder, "note.xml", out Note? loaded));
        Assert.Equal("short", loaded!.text);
    }

    [Fact]
    public void APackagedRecordIsFoundWithOrWithoutATrailingSeparator()
    {
        Assert.True(JsonUtil.isFileExistsInResources("Text/en", "kit"));
        Assert.True(JsonUtil.isFileExistsInResources("Text/en/", "kit"));
        // Packaged records are named without their extension, so the full file name is not found.
        Assert.False(JsonUtil.isFileExistsInResources("Text/en", "kit.json"));

        Assert.Equal(JsonLoadResult.LOAD_SUCCESSFUL, JsonUtil.LoadFromResources(out Dictionary<string, string>? terms, "Text/en/", "kit"));
        Assert.Equal("OKAY!", terms!["OKAY!"]);
    }

    [Theory]
    [InlineData("json")]
    [InlineData("xml")]
    public void ASaveThatCannotBeWrittenWarnsAndLeavesTheOldFileWhole(string format)
    {
        var path = Path.Join(Folder, "note");
        Directory.CreateDirectory(Folder);
        File.WriteAllText(path, "old");
        // A folder now occupies the name of the temporary file that the save writes before
        // replacing the record. The name, with its process id, has to match the one used by the
        // save exactly, or nothing blocks the write and the test fails.
        Directory.CreateDirectory($"{path}.{Environment.ProcessId}.tmp");

        var failed = format == "json"
            ? JsonUtil.Save(Folder, "note", new Note(), false) == JsonSaveResult.SAVE_FAILED
            : XmlUtil.Save(Folder, "note", new Note(), false) == XmlSaveResult.SAVE_FAILED;

        Assert.True(failed);
        Assert.Equal("old", File.ReadAllText(path));
        Assert.Single(_game.Warnings);
    }

    [Fact]
    public void BytesTurnIntoTextAndBack()
    {
        Assert.Empty(ByteUtils.HexToByteArray(""));
        Assert.Equal([0x0A, 0x1B], ByteUtils.HexToByteArray("0a1B"));
        Assert.Equal("0A1B", ByteUtils.ByteArrayToHex([0x0A, 0x1B]));
        // An odd number of digits and a letter beyond f are both refused; ThrowsAny also accepts
        // exceptions derived from FormatException.
        Assert.ThrowsAny<FormatException>(() => ByteUtils.HexToByteArray("0a1"));
        Assert.ThrowsAny<FormatException>(() => ByteUtils.HexToByteArray("0g"));
        // The conversion is plain ASCII: a byte above 127 becomes a question mark, and so does a
        // letter such as é on the way back (0x3F).
        Assert.Equal("A?", ByteUtils.ByteArrayToString([0x41, 0xC3]));
        Assert.Equal([0x3F, 0x7A], ByteUtils.StringToByteArray("éz"));

        // Inputs of unequal length give null, while two empty ones give an empty array.
        Assert.Null(BitwiseUtils.ByteArray_XOR([1, 2, 3], [1, 2, 3, 4]));
        Assert.Empty(BitwiseUtils.ByteArray_XOR([], [])!);
        Assert.Equal((byte[])[0x0F, 0x00], BitwiseUtils.ByteArray_XOR([0xF0, 0x55], [0xFF, 0x55]));

        Assert.Equal(("", ""), (QZSecurity.GenerateRandomString(0), QZSecurity.GenerateRandomString(-5)));
        Assert.Empty(ByteUtils.GenerateRandomByteArray(0));
        // Neither 0 nor 255 may occur. Were 0 as likely as any other byte, 5000 draws would miss
        // it only about three times in a billion.
        Assert.All(ByteUtils.GenerateRandomByteArray(5000), value => Assert.InRange(value, 1, 254));
        var letters = QZSecurity.GenerateRandomString(5000).Count(char.IsAsciiLetterOrDigit);
        // The band lies around 2000, two characters in five. For independent draws the standard
        // deviation is about 35, so chance alone hardly ever leaves it.
        Assert.InRange(letters, 1800, 2200);
    }

    [Fact]
    public void RandomBytesLeaveTheRulesNumbersAlone()
    {
        // Starts a fresh game, spends the given number of random bytes and then draws one number
        // from Rng. Equal results for 0 and 100 bytes mean that the bytes come from another
        // source; this relies on each new game starting Rng in the same state.
        static int DrawAfter(int bytes)
        {
            using var game = Playtest.Empty();
            ByteUtils.GenerateRandomByteArray(bytes);
            return Rng.Range(0, int.MaxValue);
        }

        Assert.Equal(DrawAfter(0), DrawAfter(100));
    }

    [Fact]
    public void TheCipherIsStandardAes()
    {
        var key = ByteUtils.HexToByteArray("000102030405060708090a0b0c0d0e0f");
        // Must be exactly 16 characters, one AES block, because the XOR below gives null for
        // unequal lengths.
        const string Plain = "sixteen letters!";

        // With this vector the first block is the example of FIPS-197, appendix C.1.
        var iv = BitwiseUtils.ByteArray_XOR(
            ByteUtils.HexToByteArray("00112233445566778899aabbccddeeff"), ByteUtils.StringToByteArray(Plain))!;
        // Chaining XORs the first block with the vector before encrypting. As the vector is the
        // example block XOR Plain, the cipher receives the example block itself.
        var cipher = QZSecurity.EncryptString(Plain, key, iv);

        // Only the first block has a published value, so whatever follows it, such as padding, is
        // left to the round trip below.
        Assert.StartsWith("69C4E0D86A7B0430D8CDB78070B4C55A", cipher);
        Assert.Equal(Plain, QZSecurity.DecryptString(ByteUtils.HexToByteArray(cipher), key, iv));
    }

    [Serializable]
    public sealed class Note : SerializedModel
    {
        public string text = "";
        public Vector2 at;

        public int Length => text.Length;
    }
}
