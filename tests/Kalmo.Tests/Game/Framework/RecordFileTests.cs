using QZ;

namespace Kalmo.Tests.Game;

public sealed class RecordFileTests : IDisposable
{
    readonly Playtest _game = Playtest.Empty();

    string Folder => Path.Join(_game.DataFolder, "records");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AnObjectFileRefusesUnmarkedAndOtherTypes()
    {
        _game.ExpectError("[Serializer SaveData]");
        _game.ExpectError("does not hold");
        var path = Path.Join(_game.DataFolder, "note.sav");

        Assert.True(FileUtils.SaveData<SerializedModel>(path, new Note { text = "kept" }));
        Assert.False(FileUtils.SaveData(path, new XmlData()));
        Assert.Null(FileUtils.LoadData<SerializedModel>(path));
        Assert.Equal("kept", FileUtils.LoadData<Note>(path)!.text);
    }

    [Fact]
    public void JsonMapsFieldsAndReportsEachFailure()
    {
        _game.ExpectError("note.json cannot be read.");
        _game.ExpectError("open JSON object");
        _game.ExpectError("There is no resource");
        _game.ExpectError("Json file at: Json/Nothing cannot be read.");
        var note = new Note { text = "a", at = new(1.5f, 2) };
        Assert.Equal("""{"text":"a","at":{"x":1.5,"y":2}}""", note.ToJsonString());
        note.FromJsonOverwrite("""{"text":"b","unknown":1}""");

        Assert.Equal(JsonSaveResult.DIRECTORY_NOT_FOUND, JsonUtil.Save(Folder, "note.json", note, false));
        Assert.Equal(JsonLoadResult.JSON_FILE_NOT_EXISTS, JsonUtil.Load(Folder, "note.json", out Note? loaded));
        Assert.Equal(JsonSaveResult.SAVE_SUCCESSFUL, JsonUtil.Save(Folder, "note.json", note, true));
        Assert.Equal(JsonLoadResult.LOAD_SUCCESSFUL, JsonUtil.Load(Folder, "note.json", out loaded));
        Assert.Equal(("b", note.at), (loaded!.text, loaded.at));

        File.WriteAllText(Path.Join(Folder, "note.json"), "{");
        Assert.Equal(JsonLoadResult.LOAD_FAILED, JsonUtil.Load(Folder, "note.json", out loaded));
        Assert.Equal(JsonLoadResult.LOAD_FAILED, JsonUtil.LoadFromResources(out loaded, "Json/", "Nothing"));
        Assert.False(JsonUtil.isFileExistsInResources("Json/", "Nothing"));
    }

    [Fact]
    public void AShorterXmlRecordLeavesNoTail()
    {
        XmlUtil.Save(Folder, "note.xml", new Note { text = new string('z', 500) }, true);
        XmlUtil.Save(Folder, "note.xml", new Note { text = "short" }, true);

        Assert.DoesNotContain("zz", File.ReadAllText(Path.Join(Folder, "note.xml")));
        Assert.Equal(XmlLoadResult.LOAD_SUCCESSFUL, XmlUtil.Load(Folder, "note.xml", out Note? loaded));
        Assert.Equal("short", loaded!.text);
    }

    [Fact]
    public void TheCipherIsStandardAes()
    {
        var key = ByteUtils.HexToByteArray("000102030405060708090a0b0c0d0e0f");
        const string Plain = "sixteen letters!";

        // With this vector the first block is the example of FIPS-197, appendix C.1.
        var iv = BitwiseUtils.ByteArray_XOR(
            ByteUtils.HexToByteArray("00112233445566778899aabbccddeeff"), ByteUtils.StringToByteArray(Plain))!;
        var cipher = QZSecurity.EncryptString(Plain, key, iv);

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
