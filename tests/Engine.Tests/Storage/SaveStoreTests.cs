/*
 * Checks that saved values survive a restart, and what the store does with missing keys, wrong
 * types, damaged files and failing disks. A restart is played by making a second SaveStore on the
 * same folder, which can only know what the first one wrote to save.json. Bare stores write on
 * Flush, while stores owned by a TestHost get their writes from frames and from the host's
 * disposal. Each test has a folder of its own, and the store's warnings are read back from the
 * current host's log.
 */
using System.Numerics;
using System.Text;
using Engine.Core;
using Engine.Hosting;
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>
/// xUnit creates a new instance for each test case and disposes it afterwards, so folder and host
/// are not shared between cases.
/// </summary>
public sealed class SaveStoreTests : IDisposable
{
    /// <summary>
    /// The save folder sits two levels below this one, so a test can look beside it for stray
    /// files, and deleting this root removes everything.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "save-store-tests", Guid.NewGuid().ToString("N"));
    private readonly string folder;
    /// <summary>
    /// Not readonly, because some tests replace it with a host that saves into the test's folder.
    /// </summary>
    private TestHost host = new();

    public SaveStoreTests() => folder = Path.Combine(root, "data", "game");

    public void Dispose()
    {
        // The host goes first: disposing it can still write saves into the folder that is deleted
        // next.
        host.Dispose();
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }

    private string SavePath => Path.Combine(folder, "save.json");
    /// <summary>
    /// The name the store uses for its temporary file; tests block this path or leave debris at it
    /// to play a failed or killed write.
    /// </summary>
    private string TempPath => Path.Combine(folder, "save.json.tmp");
    /// <summary>
    /// Reads the log of whichever host is current, so replacing the host also starts a fresh list.
    /// </summary>
    private List<string> Warnings => host.Log.Texts(LogLevel.Warning).ToList();

    /// <summary>
    /// Sorted, because the file system promises no order. The folder must exist, or the listing
    /// throws.
    /// </summary>
    private string[] FolderEntries() =>
        Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).OrderBy(n => n, StringComparer.Ordinal).ToArray()!;

    /// <summary>
    /// WriteAllText adds no byte order mark, so a test that wants one puts it into the text.
    /// </summary>
    private void WriteSaveFile(string text)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(SavePath, text);
    }

    [Fact]
    public void Every_type_reads_back_exactly_from_a_new_store_on_the_same_folder()
    {
        var first = new SaveStore(folder);
        first.SaveInt("SavedLevel", 5);
        first.SaveInt("Lowest", int.MinValue);
        first.SaveInt("Highest", int.MaxValue);
        first.SaveFloat("Volume", 0.1f);
        first.SaveBool("Muted", true);
        first.SaveBool("Seen", false);
        first.SaveString("Name", "第三章 \"quoted\"\n\ttab \\ slash \0 end");
        first.SaveString("Empty", "");
        first.SaveVector3("Spot", new Vector3(-1.5f, 1e-30f, 123456.78f));
        first.Flush();

        var second = new SaveStore(folder);

        // The defaults given here differ from the saved values, so a silent fallback would not
        // pass as a successful load.
        Assert.Equal(5, second.LoadInt("SavedLevel", -1));
        Assert.Equal(int.MinValue, second.LoadInt("Lowest"));
        Assert.Equal(int.MaxValue, second.LoadInt("Highest"));
        // Comparing bits demands the very same float, not merely a close one.
        Assert.Equal(BitConverter.SingleToInt32Bits(0.1f), BitConverter.SingleToInt32Bits(second.LoadFloat("Volume", -1)));
        Assert.True(second.LoadBool("Muted"));
        Assert.False(second.LoadBool("Seen", true));
        Assert.Equal("第三章 \"quoted\"\n\ttab \\ slash \0 end", second.LoadString("Name"));
        // An empty string that was saved is a value of its own and must not be taken for a missing
        // key.
        Assert.Equal("", second.LoadString("Empty", "default"));
        Assert.Equal(new Vector3(-1.5f, 1e-30f, 123456.78f), second.LoadVector3("Spot"));
        Assert.Empty(Warnings);
    }

    /// <summary>
    /// Bits are compared because NaN is unequal to itself and -0 equals 0, so an ordinary
    /// comparison would fail for one and miss the lost sign of the other.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(-0f)]
    [InlineData(1f / 3f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(float.MinValue)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_float_reads_back_bit_for_bit_alone_and_in_a_vector(float value)
    {
        var first = new SaveStore(folder);
        first.SaveFloat("F", value);
        // Negating the value puts the opposite sign through the vector path as well, including the
        // negative counterpart of each special value.
        first.SaveVector3("V", new Vector3(value, -value, 1));
        first.Flush();

        var second = new SaveStore(folder);

        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(second.LoadFloat("F")));
        var v = second.LoadVector3("V");
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(v.X));
        Assert.Equal(BitConverter.SingleToInt32Bits(-value), BitConverter.SingleToInt32Bits(v.Y));
        Assert.Empty(Warnings);
    }

    [Fact]
    public void Arbitrary_float_bit_patterns_survive_a_restart_including_every_kind_of_NaN()
    {
        // Next() returns a non-negative number, so the fill loop mixes in a second draw shifted
        // left by one to reach the sign bit too. The fixed seed keeps the patterns the same on
        // each run.
        var random = new Random(7);
        // Quiet and signalling NaNs of both signs, then random patterns.
        var expected = new List<int> { 0x7FC00000, unchecked((int)0xFFC00000), 0x7F800001, unchecked((int)0xFFFFFFFF), 0x7FC12345 };
        while (expected.Count < 100) expected.Add(random.Next() ^ (random.Next() << 1));
        var first = new SaveStore(folder);
        for (int i = 0; i < expected.Count; i++) first.SaveFloat("F" + i, BitConverter.Int32BitsToSingle(expected[i]));
        first.Flush();

        var second = new SaveStore(folder);

        for (int i = 0; i < expected.Count; i++)
        {
            // Goes by bits, since a NaN's payload is lost to any comparison of values.
            Assert.Equal(expected[i], BitConverter.SingleToInt32Bits(second.LoadFloat("F" + i)));
        }
    }

    [Fact]
    public void Absent_keys_load_the_given_defaults_without_a_warning_or_touching_the_disk()
    {
        var store = new SaveStore(folder);

        Assert.False(store.HasKey("Missing"));
        Assert.Equal(42, store.LoadInt("Missing", 42));
        // Without a given default the type's own zero is returned, and for a string the empty
        // string.
        Assert.Equal(0, store.LoadInt("Missing"));
        Assert.Equal(2.5f, store.LoadFloat("Missing", 2.5f));
        Assert.True(store.LoadBool("Missing", true));
        Assert.Equal("fallback", store.LoadString("Missing", "fallback"));
        Assert.Equal("", store.LoadString("Missing"));
        Assert.Equal(Vector3.One, store.LoadVector3("Missing", Vector3.One));
        Assert.Empty(Warnings);
        // Neither opening a store nor reading from it may create the folder; only a write does.
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void The_first_save_creates_the_folder_and_every_save_leaves_only_the_save_file()
    {
        var store = new SaveStore(folder);
        Assert.Equal(SavePath, store.FilePath);
        Assert.Equal(folder, store.Folder);

        // The changes all come before one Flush, so the file holds their outcome: the later 3 for
        // A, and no B.
        store.SaveInt("A", 1);
        store.SaveString("B", "two");
        store.SaveInt("A", 3);
        store.DeleteKey("B");
        store.Flush();

        // The temporary file must have become the save file, leaving nothing beside it.
        Assert.Equal(new[] { "save.json" }, FolderEntries());
        Assert.Equal(3, new SaveStore(folder).LoadInt("A"));
        Assert.False(new SaveStore(folder).HasKey("B"));
    }

    [Fact]
    public void Keys_that_look_like_paths_stay_inside_the_one_save_file()
    {
        // A key is only a name inside the JSON file and never part of a path. The list holds
        // climbing and absolute paths, the empty key and the store's own file names.
        string[] keys = ["../escape", "../../../../tmp/x", "/etc/passwd", "a\\b", "", "save.json", "save.json.tmp", "nul"];
        var store = new SaveStore(folder);
        for (int i = 0; i < keys.Length; i++) store.SaveInt(keys[i], i);
        store.Flush();

        var reopened = new SaveStore(folder);

        // The values are the indices from 0 up, so the default -1 cannot be mistaken for one of
        // them.
        for (int i = 0; i < keys.Length; i++) Assert.Equal(i, reopened.LoadInt(keys[i], -1));
        Assert.Equal(new[] { "save.json" }, FolderEntries());
        // Looks one level up, where a key such as "../escape" would have landed had it been used
        // as a path.
        Assert.Equal(new[] { Path.Combine(root, "data", "game") }, Directory.GetFileSystemEntries(Path.Combine(root, "data")));
    }

    /// <summary>
    /// The pairs include int and float in both directions: numbers are not converted between types,
    /// even where a conversion would be possible.
    /// </summary>
    [Theory]
    [InlineData("int", "float")]
    [InlineData("int", "bool")]
    [InlineData("float", "int")]
    [InlineData("bool", "int")]
    [InlineData("string", "vector3")]
    [InlineData("vector3", "string")]
    [InlineData("vector3", "float")]
    public void A_key_of_another_type_loads_the_default_and_warns_once_naming_the_key(string savedAs, string loadedAs)
    {
        var store = new SaveStore(folder);
        SaveSample(store, savedAs, "Progress");

        Assert.True(LoadsDefault(store, loadedAs, "Progress"));
        // The second load repeats the mismatch, so the single warning below shows that it is not
        // logged again.
        Assert.True(LoadsDefault(store, loadedAs, "Progress"));

        var warning = Assert.Single(Warnings);
        Assert.Contains("'Progress'", warning);
        Assert.Contains(savedAs, warning);
        // Loading with the wrong type must leave the entry alone, so its own type still reads the
        // sample.
        Assert.False(LoadsDefault(store, savedAs, "Progress"));
    }

    [Fact]
    public void Saving_a_key_as_another_type_replaces_it()
    {
        var store = new SaveStore(folder);
        store.SaveInt("K", 1);
        store.SaveString("K", "now text");
        store.Flush();

        var reopened = new SaveStore(folder);

        Assert.Equal("now text", reopened.LoadString("K"));
        // A key has one entry whatever its type, so the old int is gone and the default comes
        // back.
        Assert.Equal(-1, reopened.LoadInt("K", -1));
    }

    [Fact]
    public void Deleting_a_key_removes_it_from_the_file_and_deleting_an_absent_key_does_nothing()
    {
        var store = new SaveStore(folder);
        store.SaveInt("Keep", 1);
        store.SaveInt("Drop", 2);

        store.DeleteKey("Drop");
        store.Flush();
        // Taken after the real deletion, as the state that the deletions without effect must
        // preserve.
        var bytesAfterDelete = File.ReadAllBytes(SavePath);
        store.DeleteKey("Drop");
        store.DeleteKey("NeverThere");
        // Removing a key that is not there must not mark the store as changed, or the next Flush
        // would rewrite the file for nothing.
        Assert.False(store.HasUnwrittenChanges);
        store.Flush();

        Assert.False(store.HasKey("Drop"));
        Assert.Equal(bytesAfterDelete, File.ReadAllBytes(SavePath));
        var reopened = new SaveStore(folder);
        Assert.False(reopened.HasKey("Drop"));
        Assert.Equal(1, reopened.LoadInt("Keep"));
        Assert.Empty(Warnings);
    }

    /// <summary>
    /// Even without a Flush, the call must not bring the folder into being.
    /// </summary>
    [Fact]
    public void Deleting_an_absent_key_in_a_fresh_folder_creates_nothing()
    {
        new SaveStore(folder).DeleteKey("Nothing");

        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void A_file_in_the_tagged_shape_loads_including_a_byte_order_mark_and_named_floats()
    {
        // The mark is part of the file's text here and must be skipped by the reader. "NaN" and
        // "-Infinity" come as strings, since JSON numbers cannot express them.
        WriteSaveFile("\uFEFF" + """
            {
              "SavedLevel": { "type": "int", "value": 5 },
              "Volume": { "type": "float", "value": 0.75 },
              "Odd": { "type": "float", "value": "NaN" },
              "Muted": { "type": "bool", "value": true },
              "Language": { "type": "string", "value": "zh" },
              "Spot": { "type": "vector3", "value": [1, 2.5, "-Infinity"] }
            }
            """);

        var store = new SaveStore(folder);

        Assert.Equal(5, store.LoadInt("SavedLevel"));
        Assert.Equal(0.75f, store.LoadFloat("Volume"));
        Assert.True(float.IsNaN(store.LoadFloat("Odd")));
        Assert.True(store.LoadBool("Muted"));
        Assert.Equal("zh", store.LoadString("Language"));
        Assert.Equal(new Vector3(1, 2.5f, float.NegativeInfinity), store.LoadVector3("Spot"));
        Assert.Empty(Warnings);
    }

    /// <summary>
    /// The cases cover text that is not JSON, a cut-off file, a wrong top level, entries without
    /// the right shape, values that do not fit their type, and escapes that form no valid text. One
    /// bad entry is enough to reject the whole file.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json at all")]
    [InlineData("{\"SavedLevel\":{\"type\":\"int\",\"val")]
    [InlineData("[1, 2, 3]")]
    [InlineData("null")]
    [InlineData("{\"SavedLevel\": 5}")]
    [InlineData("{\"SavedLevel\": {\"type\": \"int\"}}")]
    [InlineData("{\"SavedLevel\": {\"type\": 3, \"value\": 5}}")]
    [InlineData("{\"SavedLevel\": {\"type\": \"int\", \"value\": \"five\"}}")]
    [InlineData("{\"SavedLevel\": {\"type\": \"int\", \"value\": 5.5}}")]
    [InlineData("{\"SavedLevel\": {\"type\": \"int\", \"value\": 99999999999}}")]
    [InlineData("{\"Muted\": {\"type\": \"bool\", \"value\": 1}}")]
    [InlineData("{\"Spot\": {\"type\": \"vector3\", \"value\": [1, 2]}}")]
    [InlineData("{\"Volume\": {\"type\": \"float\", \"value\": \"loud\"}}")]
    [InlineData("{\"Name\": {\"type\": \"string\", \"value\": \"\\uD800\"}}")]  // a lone surrogate escape
    [InlineData("{\"\\uDC00\": {\"type\": \"int\", \"value\": 1}}")]
    [InlineData("{\"SavedLevel\": {\"type\": \"\\uD800\", \"value\": 1}}")]
    [InlineData("{\"Volume\": {\"type\": \"float\", \"value\": \"\\uD800\"}}")]
    public void An_unreadable_file_is_moved_aside_with_one_warning_and_the_store_starts_empty(string contents)
    {
        WriteSaveFile(contents);
        // Bytes, not text, are kept for the comparison, so any re-encoding of the moved file would
        // show.
        var original = File.ReadAllBytes(SavePath);

        var store = new SaveStore(folder);

        Assert.False(store.HasKey("SavedLevel"));
        var warning = Assert.Single(Warnings);
        Assert.Contains(SavePath, warning);
        // The bad file is moved and not copied, which frees the path for the next write.
        Assert.False(File.Exists(SavePath));
        var aside = Assert.Single(Directory.GetFiles(folder, "save.json.unreadable-*"));
        Assert.Equal(original, File.ReadAllBytes(aside));

        store.SaveInt("SavedLevel", 2);
        store.Flush();
        Assert.Equal(2, new SaveStore(folder).LoadInt("SavedLevel"));
        // Still one warning: the store just opened has read the newly written file without
        // complaint.
        Assert.Single(Warnings);
        // Saving afterwards must not touch the copy set aside, as it is the player's only
        // remaining data from before.
        Assert.Equal(original, File.ReadAllBytes(aside));
    }

    [Fact]
    public void A_second_unreadable_file_in_the_same_second_gets_its_own_name()
    {
        WriteSaveFile("broken one");
        new SaveStore(folder);
        // The first store has moved its file away, so the same path can be filled again; the
        // second move must not overwrite the first copy.
        WriteSaveFile("broken two");
        new SaveStore(folder);

        var asides = Directory.GetFiles(folder, "save.json.unreadable-*");
        Assert.Equal(2, asides.Length);
        // The contents are sorted, since the listing order of the two names is not fixed.
        Assert.Equal(new[] { "broken one", "broken two" }, asides.Select(File.ReadAllText).OrderBy(t => t, StringComparer.Ordinal));
    }

    /// <summary>
    /// An entry counts as unknown when it has the tagged shape but a type this store does not
    /// handle. That is not damage, so the rest of the file loads and nothing is moved aside.
    /// </summary>
    [Fact]
    public void An_entry_of_an_unknown_type_is_kept_as_it_was_through_rewrites_with_one_warning()
    {
        WriteSaveFile("""
            {
              "Turn": { "type": "quaternion", "value": [0, 0, 0, 1], "note": "from a newer build" },
              "Count": {"type":"long","value":5},
              "SavedLevel": { "type": "int", "value": 7 }
            }
            """);

        var store = new SaveStore(folder);
        Assert.Equal(7, store.LoadInt("SavedLevel"));
        // An unknown entry is hidden from HasKey and loads as its default, although the store
        // still holds it for writing.
        Assert.False(store.HasKey("Turn"));
        Assert.Equal(-1, store.LoadInt("Count", -1));
        Assert.Equal(2, Warnings.Count);
        Assert.Contains(Warnings, w => w.Contains("'Turn'") && w.Contains("quaternion"));
        Assert.Contains(Warnings, w => w.Contains("'Count'") && w.Contains("long"));

        store.SaveInt("SavedLevel", 8);
        store.Flush();
        var reopened = new SaveStore(folder);
        // The second store makes a change of its own, so the entries pass through two loads and
        // two rewrites before they are checked.
        reopened.SaveBool("Muted", true);
        reopened.Flush();

        using var file = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(SavePath));
        // This local hides the field of the same name for the rest of the test.
        var root = file.RootElement;
        // The raw text keeps spacing and the extra "note" property, so this proves the entry was
        // copied and not parsed and rebuilt.
        Assert.Equal("""{ "type": "quaternion", "value": [0, 0, 0, 1], "note": "from a newer build" }""", root.GetProperty("Turn").GetRawText());
        Assert.Equal("""{"type":"long","value":5}""", root.GetProperty("Count").GetRawText());
        Assert.Equal(8, reopened.LoadInt("SavedLevel"));
        Assert.Empty(Directory.GetFiles(folder, "save.json.unreadable-*"));
    }

    [Fact]
    public void Saving_or_deleting_the_key_of_an_unknown_entry_replaces_or_removes_it()
    {
        WriteSaveFile("""{ "Count": {"type":"long","value":5}, "Turn": {"type":"quaternion","value":[0,0,0,1]} }""");
        var store = new SaveStore(folder);

        // The known value takes the key over from the unknown entry; were both written, the file
        // would hold the key twice.
        store.SaveInt("Count", 6);
        store.DeleteKey("Turn");
        store.Flush();

        var reopened = new SaveStore(folder);
        Assert.Equal(6, reopened.LoadInt("Count"));
        Assert.DoesNotContain("quaternion", File.ReadAllText(SavePath));
        Assert.Equal(2, Warnings.Count); // the first store's; the rewritten file has nothing left to warn about
    }

    [Fact]
    public void Many_saves_in_one_frame_reach_the_file_in_one_write_at_its_end()
    {
        // The default host is disposed before its replacement starts, so two runtimes are never
        // live together.
        host.Dispose();
        host = new TestHost(saveFolder: folder);
        host.Open(() => new Engine.Scenes.SceneObject("Saver").AddComponent(new SavesEveryFrame()));
        var store = host.Runtime.Save;
        // The count is taken as a baseline, so writes made before the measured frame do not
        // matter.
        int before = store.WriteCount;

        host.Frames(1);
        store.WaitForWrites(); // the frame handed its write to the background writer

        Assert.Equal(before + 1, store.WriteCount);
        var onDisk = new SaveStore(folder);
        // Read through a separate store, so the values come from the file and not from the memory
        // of the running one.
        Assert.Equal(1, onDisk.LoadInt("Frame"));
        Assert.Equal(new Vector3(49, 0, 0), onDisk.LoadVector3("Sticker_49_Pos"));

        host.Frames(3);
        // One write for the first frame plus one for each of the three that followed, despite 151
        // saves per frame.
        Assert.Equal(before + 4, store.WriteCount);
    }

    /// <summary>
    /// Plays both endings on one folder: first the file is read as a dead process would have left
    /// it, then the host is disposed as on a normal quit.
    /// </summary>
    [Fact]
    public void A_kill_between_frames_loses_only_the_saves_not_yet_written_and_quitting_writes_them()
    {
        host.Dispose();
        host = new TestHost(saveFolder: folder);
        host.Open(() => { });
        Saves.SaveInt("SavedLevel", 4);
        host.Frames(1);
        host.Runtime.Save.WaitForWrites(); // that frame's write has reached the disk
        // No frame runs after these two saves, so they exist only in memory when the kill is
        // played.
        Saves.SaveInt("SavedLevel", 5);
        Saves.SaveBool("GameCleared", true);
        Assert.Equal(5, Saves.LoadInt("SavedLevel")); // reads see a save at once
        // A killed write leaves its temporary file behind; the save file beside it is whole.
        File.WriteAllText(TempPath, "{\"SavedLevel\": {\"type\": \"in");

        // The process dies here: what is on disk is the last finished frame.
        var afterKill = new SaveStore(folder);
        // The half-written temporary file is not read in place of the save file, so the value of
        // the finished frame loads.
        Assert.Equal(4, afterKill.LoadInt("SavedLevel"));
        Assert.False(afterKill.HasKey("GameCleared"));
        // The broken temporary file must not cause the good save file to be set aside as
        // unreadable.
        Assert.Empty(Directory.GetFiles(folder, "save.json.unreadable-*"));

        // Had it quit instead, the quit writes them.
        host.Dispose();
        var afterQuit = new SaveStore(folder);
        Assert.Equal(5, afterQuit.LoadInt("SavedLevel"));
        Assert.True(afterQuit.LoadBool("GameCleared"));
        // The quit's write has used the temporary name again and renamed it, so the leftover is
        // gone.
        Assert.Equal(new[] { "save.json" }, FolderEntries());
        // Gives Dispose a live host to close, as the previous one is already disposed.
        host = new TestHost();
    }

    /// <summary>
    /// Makes 1 + 50 x 3 = 151 saves in each Update through the static facade, so they reach the
    /// store of the host that is running.
    /// </summary>
    private sealed class SavesEveryFrame : Engine.Scenes.Behaviour
    {
        /// <summary>
        /// Raised before it is saved, so after n updates the file should hold n under "Frame".
        /// </summary>
        private int frame;

        protected internal override void Update()
        {
            frame++;
            Saves.SaveInt("Frame", frame);
            // Much like the sticker save: three keys per sticker.
            for (int i = 0; i < 50; i++)
            {
                Saves.SaveVector3("Sticker_" + i + "_Pos", new Vector3(i, 0, 0));
                Saves.SaveString("Sticker_" + i + "_Parent", "Slot");
                Saves.SaveBool("Sticker_" + i + "_IsOnTarget", true);
            }
        }
    }

    [Fact]
    public void A_failed_write_keeps_the_previous_file_and_the_value_in_memory()
    {
        var store = new SaveStore(folder);
        store.SaveInt("SavedLevel", 1);
        store.Flush();
        // The good state on disk, which the failing write must leave untouched to the byte.
        var before = File.ReadAllBytes(SavePath);
        // A directory where the temporary file must go makes the write fail even for root.
        Directory.CreateDirectory(TempPath);

        store.SaveInt("SavedLevel", 2);
        // The temporary file cannot be created, so the write stops before the save file is
        // replaced. The error becomes a warning and does not reach the caller.
        store.Flush();
        store.Flush(); // a failed write is not retried every frame

        // Memory is ahead of the disk now: this store answers 2, while a new one still reads 1.
        Assert.Equal(2, store.LoadInt("SavedLevel"));
        Assert.Equal(before, File.ReadAllBytes(SavePath));
        Assert.Equal(1, new SaveStore(folder).LoadInt("SavedLevel"));
        // There were two flushes but there is one warning, so the second flush did not try again.
        var warning = Assert.Single(Warnings);
        Assert.Contains(SavePath, warning);

        // Once the disk accepts writes again, the next save carries the value that failed.
        Directory.Delete(TempPath);
        // A new change is what sets off another write. It carries all values, so the 2 that failed
        // goes out along with "Muted".
        store.SaveBool("Muted", true);
        store.Flush();
        var reopened = new SaveStore(folder);
        Assert.Equal(2, reopened.LoadInt("SavedLevel"));
        Assert.True(reopened.LoadBool("Muted"));
    }

    // Frames hand their writes to a background writer; its failures must still reach the log (on
    // the game's thread, once per failed write), and the quit must carry what it could not write.
    [Fact]
    public void A_frame_whose_write_fails_warns_once_and_the_quit_writes_it_once_the_disk_is_back()
    {
        host.Dispose();
        host = new TestHost(saveFolder: folder);
        host.Open(() => { });
        // Fetched while the host is live, so the test can wait for the background writer directly.
        var store = host.Runtime.Save;
        Directory.CreateDirectory(TempPath); // the temporary file cannot be made

        Saves.SaveInt("SavedLevel", 7);
        host.Frames(1);
        // Makes sure that the write has already failed before the next frames run, so they have a
        // failure to report.
        store.WaitForWrites();
        host.Frames(5); // nothing new to write: no retry every frame, no new warning

        // Counts only this kind of warning, as other messages in the host's log are not the
        // subject here.
        Assert.Single(Warnings, w => w.Contains("could not write", StringComparison.Ordinal));
        Assert.Equal(7, Saves.LoadInt("SavedLevel"));
        Assert.False(File.Exists(SavePath));

        Directory.Delete(TempPath);
        // Nothing was saved since the failure, so the quit has to remember the unwritten change by
        // itself.
        host.Dispose();
        Assert.Equal(7, new SaveStore(folder).LoadInt("SavedLevel"));
        host = new TestHost();
    }

    // Writes of many frames overlap the writer's work; whatever the timing, the file ends with the
    // newest values, and a quit right after a frame never lets an older copy land last.
    [Fact]
    public void Saves_of_many_frames_end_in_the_file_as_the_last_frame_left_them()
    {
        host.Dispose();
        host = new TestHost(saveFolder: folder);
        host.Open(() => new Engine.Scenes.SceneObject("Saver").AddComponent(new SavesEveryFrame()));

        // The test does not wait between frames, so new saves can arrive while an earlier write is
        // still under way.
        host.Frames(40);
        host.Dispose();

        var onDisk = new SaveStore(folder);
        // The component saves its own count, so 40 can only come from the last of the 40 frames.
        Assert.Equal(40, onDisk.LoadInt("Frame"));
        Assert.Equal(new[] { "save.json" }, FolderEntries());
        host = new TestHost();
    }

    [Fact]
    public void A_failed_rename_warns_and_leaves_no_temporary_file_behind()
    {
        // A directory where the save file should be: the temporary file is written but cannot replace it.
        Directory.CreateDirectory(SavePath);
        // Opening the store gives no warning for the directory; the count of three below leaves
        // room only for the three failed flushes.
        var store = new SaveStore(folder);

        store.SaveInt("SavedLevel", 3);
        store.Flush();
        // A deletion is a change too, so the flush after it tries to write and fails like the
        // others.
        store.DeleteKey("SavedLevel");
        store.Flush();
        store.SaveString("Name", "still here");
        store.Flush();

        Assert.Equal("still here", store.LoadString("Name"));
        Assert.Equal(3, Warnings.Count);
        Assert.All(Warnings, w => Assert.Contains("could not write", w));
        // The only entry is the directory itself, so each failed rename has removed its temporary
        // file.
        Assert.Equal(new[] { "save.json" }, FolderEntries());
        Assert.True(Directory.Exists(SavePath));
    }

    /// <summary>
    /// The facade holds no values of its own here: what it saves is read from the host's store, and
    /// after the restart it must answer from the new host's store.
    /// </summary>
    [Fact]
    public void The_saves_facade_uses_the_current_runtime_and_survives_a_restart()
    {
        host.Dispose();
        host = new TestHost(saveFolder: folder);
        Saves.SaveInt("SavedLevel", 12);
        Saves.SaveFloat("Volume", 0.3f);
        Saves.SaveBool("Muted", true);
        Saves.SaveString("Language", "en");
        Saves.SaveVector3("Spot", new Vector3(1, 2, 3));
        Saves.SaveInt("Temporary", 1);
        // Saved and deleted before any write, so the key must be absent after the restart and not
        // come back.
        Saves.DeleteKey("Temporary");
        Assert.Equal(12, host.Runtime.Save.LoadInt("SavedLevel"));

        // No frame has run and nothing was flushed, so this disposal is what brings the values to
        // disk.
        host.Dispose();
        host = new TestHost(saveFolder: folder);

        Assert.Equal(12, Saves.LoadInt("SavedLevel"));
        Assert.Equal(0.3f, Saves.LoadFloat("Volume"));
        Assert.True(Saves.LoadBool("Muted"));
        Assert.Equal("en", Saves.LoadString("Language"));
        Assert.Equal(new Vector3(1, 2, 3), Saves.LoadVector3("Spot"));
        Assert.False(Saves.HasKey("Temporary"));
        Assert.Equal(-1, Saves.LoadInt("Temporary", -1));
    }

    /// <summary>
    /// Stores one sample of the named type for the mismatch test; any name not listed is saved as a
    /// vector. A sample must never equal the default that LoadsDefault passes for its type, or a
    /// hit would look like a fallback: 7 against -99, or true against false.
    /// </summary>
    private static void SaveSample(SaveStore store, string kind, string key)
    {
        switch (kind)
        {
            case "int": store.SaveInt(key, 7); break;
            case "float": store.SaveFloat(key, 7.5f); break;
            case "bool": store.SaveBool(key, true); break;
            case "string": store.SaveString(key, "seven"); break;
            default: store.SaveVector3(key, new Vector3(7, 7, 7)); break;
        }
    }

    // Loads with a default no sample equals, so a hit and a fallback can be told apart.
    private static bool LoadsDefault(SaveStore store, string kind, string key) => kind switch
    {
        "int" => store.LoadInt(key, -99) == -99,
        "float" => store.LoadFloat(key, -99f) == -99f,
        "bool" => store.LoadBool(key, false) == false,
        "string" => store.LoadString(key, "default") == "default",
        _ => store.LoadVector3(key, new Vector3(-99)) == new Vector3(-99),
    };
}
