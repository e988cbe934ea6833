
/*
 * Checks that the in-memory and SQLite settings stores give the same answers through
 * ISettingsStore. Each row of Table is a small script of writes with the reads expected for key
 * "a"; Cases pairs the rows with the kinds of store, Create builds the store and Apply turns each
 * script entry into a call. The "sqlite reopened" kind closes and reopens the store before the
 * reads, so its answers come from the file. Opened SQLite stores are kept in a list, which Dispose
 * closes before it disposes the folder.
 */
namespace SignMower.Platform.Tests.Storage;

public sealed class SettingsStoreBehaviourTests : IDisposable
{
    /// <summary>
    /// No row in Table writes -7 or "none", so reading one of them back shows that the default was
    /// used and not a stored value.
    /// </summary>
    private const int IntDefault = -7;
    private const string TextDefault = "none";

    private readonly TempFolder folder = new();
    /// <summary>
    /// Reopen adds the new store but leaves the old one listed, so Dispose reaches the old one a
    /// second time and relies on a repeated Dispose being allowed.
    /// </summary>
    private readonly List<IDisposable> opened = [];

    public static readonly string[] Kinds = ["memory", "sqlite", "sqlite reopened"];

    // Writes are "int KEY N", "text KEY VALUE", "clear" or "batch W|W|..." (int and text writes in one batch);
    // the expectations are the reads of key "a".
    private static readonly (string[] Writes, int Int, string Text, bool Has)[] Table =
    [
        ([], IntDefault, TextDefault, false),
        (["int a 5"], 5, TextDefault, true),
        (["int a 0"], 0, TextDefault, true),
        (["int a -2147483648"], int.MinValue, TextDefault, true),
        (["int a 2147483647"], int.MaxValue, TextDefault, true),
        (["text a x"], IntDefault, "x", true),
        (["text a "], IntDefault, "", true),
        (["text a 12"], IntDefault, "12", true),
        (["int a 5", "int a 9"], 9, TextDefault, true),
        (["text a x", "text a y"], IntDefault, "y", true),
        (["int a 5", "text a x"], IntDefault, "x", true),
        (["text a x", "int a 5"], 5, TextDefault, true),
        (["text a x", "int a 5", "text a z"], IntDefault, "z", true),
        (["int b 5", "text B x"], IntDefault, TextDefault, false),
        (["int A 5"], IntDefault, TextDefault, false),
        (["int a 5", "clear"], IntDefault, TextDefault, false),
        (["int a 5", "text b x", "clear", "text a y"], IntDefault, "y", true),
        (["clear", "int a 3"], 3, TextDefault, true),
        (["batch int a 5|text b x"], 5, TextDefault, true),
        (["batch int a 5|text a x"], IntDefault, "x", true),
        (["text a y", "batch int a 4|int b 1"], 4, TextDefault, true),
        (["int a 5", "clear", "batch text a z|int b 1"], IntDefault, "z", true),
        (["batch int b 1|text c x"], IntDefault, TextDefault, false),
    ];

    public static TheoryData<string, string[], int, string, bool> Cases()
    {
        // The 23 rows of Table times 3 kinds give 69 cases.
        var data = new TheoryData<string, string[], int, string, bool>();
        foreach (string kind in Kinds)
        {
            foreach ((string[] writes, int number, string text, bool has) in Table)
                data.Add(kind, writes, number, text, has);
        }
        return data;
    }

    public static TheoryData<string> KindData() => new(Kinds);

    [Theory]
    [MemberData(nameof(Cases))]
    public void ReadsReflectTheLastWriteOfEachKey(string kind, string[] writes, int expectedInt, string expectedText, bool expectedHas)
    {
        ISettingsStore store = Create(kind);
        foreach (string write in writes)
            Apply(store, write);

        if (kind == "sqlite reopened")
            store = Reopen(store);

        // The reads pin down the type as well as the value: after "text a 12" the int read gives
        // -7, not a parsed 12, while Contains is true whichever type is stored.
        Assert.Equal(expectedInt, store.ReadInt("a", IntDefault));
        Assert.Equal(expectedText, store.ReadString("a", TextDefault));
        Assert.Equal(expectedHas, store.Contains("a"));
    }

    [Theory]
    [MemberData(nameof(KindData))]
    public void ReadsWithoutADefaultGiveZeroAndEmpty(string kind)
    {
        ISettingsStore store = Create(kind);
        store.Write("coins", "100");
        store.Write("name", 4);
        if (kind == "sqlite reopened")
            store = Reopen(store);

        Assert.Equal(0, store.ReadInt("missing"));
        Assert.Equal("", store.ReadString("missing"));
        // These two keys exist but hold the other type, so the reads fall back to 0 and "" just as
        // for a missing key; the text "100" is not converted.
        Assert.Equal(0, store.ReadInt("coins"));
        Assert.Equal("", store.ReadString("name"));
    }

    [Theory]
    [MemberData(nameof(KindData))]
    public void DeleteAllRemovesEveryKeyAndTheStoreStaysUsable(string kind)
    {
        ISettingsStore store = Create(kind);
        for (int i = 0; i < 20; i++)
        {
            store.Write("sign" + i, 1);
            store.Write("PlayerSkin" + i, "Y|1");
        }
        store.RemoveAll();
        store.Write("unlocklvl", 4);
        if (kind == "sqlite reopened")
            store = Reopen(store);

        for (int i = 0; i < 20; i++)
        {
            Assert.False(store.Contains("sign" + i));
            Assert.False(store.Contains("PlayerSkin" + i));
        }
        Assert.Equal(4, store.ReadInt("unlocklvl", 1));
    }

    public void Dispose()
    {
        foreach (IDisposable store in opened)
            store.Dispose();
        folder.Dispose();
    }

    private static void Apply(ISettingsStore store, string write)
    {
        // The limit of 3 leaves the value whole: "text a " splits into "text", "a" and "", which
        // writes an empty string.
        string[] parts = write.Split(' ', 3);
        switch (parts[0])
        {
            case "int":
                store.Write(parts[1], int.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture));
                break;
            case "text":
                store.Write(parts[1], parts[2]);
                break;
            case "clear":
                store.RemoveAll();
                break;
            case "batch":
                var batch = new SettingsBatch();
                // Drops the six characters of "batch " and splits the rest, so "batch int a 5|text
                // a x" becomes two writes in that order and the text replaces the int. A value in
                // a batch therefore cannot contain '|'.
                foreach (string part in write[6..].Split('|'))
                {
                    string[] fields = part.Split(' ', 3);
                    if (fields[0] == "int") batch.Write(fields[1], int.Parse(fields[2], System.Globalization.CultureInfo.InvariantCulture));
                    else batch.Write(fields[1], fields[2]);
                }
                store.Write(batch);
                break;
            default:
                // A mistyped verb in Table fails the test here instead of being skipped.
                throw new ArgumentException("unknown write " + write, nameof(write));
        }
    }

    private ISettingsStore Create(string kind)
    {
        if (kind == "memory")
            return new MemorySettingsStore();
        // The callback turns a report from the store into a test failure, since a new or properly
        // closed file should give none.
        SqliteSettingsStore store = SqliteSettingsStore.Open(folder.Path, line => Assert.Fail("unexpected report: " + line));
        opened.Add(store);
        return store;
    }

    /// <summary>
    /// The old store has to be disposed first, because a folder with an open store refuses a second
    /// one.
    /// </summary>
    private SqliteSettingsStore Reopen(ISettingsStore store)
    {
        ((IDisposable)store).Dispose();
        SqliteSettingsStore again = SqliteSettingsStore.Open(folder.Path, line => Assert.Fail("unexpected report: " + line));
        opened.Add(again);
        return again;
    }
}
