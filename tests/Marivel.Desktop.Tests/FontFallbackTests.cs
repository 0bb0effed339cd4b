/*
 * Tests how a face is chosen for each character, on made-up data, without a window or installed
 * fonts. FontCharset reads which characters a face covers, FontconfigFallbacks accepts or refuses
 * a reported match, GlyphRouter settles each character in a face or as missing, and GlyphRun cuts
 * a line where the face changes. SfntFile takes one face out of a collection, whose bytes the
 * Collection helper builds. Installed plays the finder and notes the questions put to it, so tests
 * can check which searches were made as well as their results.
 */
using System.Buffers.Binary;
using Marivel.Desktop.Rendering;

namespace Marivel.Desktop.Tests;

public class FontFallbackTests
{
    private static readonly FontCharset Cjk = FontCharset.Parse("20-7e 4e00-9fff");
    /// <summary>
    /// Ends at 9000 where the regular face goes on to 9fff, so 龍 (9f8d) is in the regular face
    /// alone.
    /// </summary>
    private static readonly FontCharset CjkBold = FontCharset.Parse("20-7e 4e00-9000");
    private static readonly FontCharset Cyrillic = FontCharset.Parse("20-7e 400-4ff");

    /// <summary>Installed faces by what they cover; notes each question.</summary>
    private sealed class Installed(params (FallbackFace Face, bool Bold)[] faces) : IFallbackFinder
    {
        public List<(int Codepoint, bool Bold)> Asked { get; } = [];
        public List<string> CoverageAsked { get; } = [];

        /// <summary>
        /// Of the faces that have the character, one of the wanted weight comes first (false sorts
        /// before true), otherwise one of the other weight. A bold search for 9f8d therefore gives
        /// the regular CJK face, and a character in no face gives null.
        /// </summary>
        public FallbackFace? Find(int codepoint, bool bold)
        {
            Asked.Add((codepoint, bold));
            return faces.Where(f => f.Face.Charset.Contains(codepoint)).OrderBy(f => f.Bold != bold).Select(f => f.Face).FirstOrDefault();
        }

        public FontCharset? CoverageOf(string file)
        {
            CoverageAsked.Add(file);
            // The same answer for any file: Greek, Cyrillic, Hebrew and Arabic but no CJK.
            return FontCharset.Parse("20-7e a0-ff 370-3ff 400-4ff 5d0-5ea 600-6ff");
        }
    }

    private static Installed CjkAndCyrillic() => new(
        (new FallbackFace("/fonts/cjk.ttc", 2, Cjk), false),
        (new FallbackFace("/fonts/cjk-bold.ttc", 2, CjkBold), true),
        (new FallbackFace("/fonts/cyr.ttf", 0, Cyrillic), false));

    /// <summary>
    /// The own face starts with the 95 characters 32 to 126. The predicate accepts Greek, Hebrew
    /// and Arabic for it on request but not Cyrillic, which must come from a fallback. The last
    /// argument limits how many characters are held in all.
    /// </summary>
    private static GlyphRouter Router(IFallbackFinder? finder, int max = 6000) =>
        new(Enumerable.Range(32, 95), c => c is >= 0x370 and <= 0x3ff or >= 0x5d0 and <= 0x6ff, finder, max);

    /// <summary>
    /// Ranges are hexadecimal with both ends included. In the second row 30-40 lies inside 20-7e
    /// and the tokens are out of order, yet 7e must still be found.
    /// </summary>
    public static TheoryData<string, int[], int[]> Charsets => new()
    {
        { "20-7e a0-17f 4e2d", [0x20, 0x41, 0x7e, 0xa0, 0x17f, 0x4e2d], [0x1f, 0x7f, 0x180, 0x4e2c, 0x4e2e] },
        { "4e2d 20-7e 30-40", [0x20, 0x40, 0x7e, 0x4e2d], [0x7f, 0x4e2e] },
        // Broken tokens cover nothing; the readable ones still count.
        { "zz 7e-20 110000 -5 61-62", [0x61, 0x62], [0x20, 0x7e, 0x110000] },
        { "", [], [0x20] },
    };

    [Theory]
    [MemberData(nameof(Charsets))]
    public void A_fontconfig_charset_covers_exactly_its_ranges(string text, int[] inside, int[] outside)
    {
        FontCharset charset = FontCharset.Parse(text);
        foreach (int c in inside)
            Assert.True(charset.Contains(c), $"{c:x} should be in '{text}'");
        foreach (int c in outside)
            Assert.False(charset.Contains(c), $"{c:x} should not be in '{text}'");
    }

    /// <summary>
    /// A line has four tab-separated fields: file, face index, colour flag and charset. Each is
    /// asked for 4e2d; the expected text is file#index, or null where the match is refused. The
    /// 6x13.pcf.gz line has the character and no colour, so its file type alone rules it out.
    /// </summary>
    public static TheoryData<string, string?> MatchLines => new()
    {
        { "/usr/share/fonts/noto/NotoSansCJK-Regular.ttc\t2\tFalse\t20-7e 4e00-9fff\n", "/usr/share/fonts/noto/NotoSansCJK-Regular.ttc#2" },
        { "/f/Plain.otf\t0\tFalse\t4e2d", "/f/Plain.otf#0" },
        // fontconfig's best match for a character nobody has is a face without it.
        { "/usr/share/fonts/dejavu/DejaVuSans.ttf\t0\tFalse\t20-7e a0-2e9", null },
        // Colour emoji faces are bitmaps raylib cannot draw.
        { "/usr/share/fonts/NotoColorEmoji.ttf\t0\tTrue\t20 4e2d 1f600-1f64f", null },
        { "/usr/share/fonts/misc/6x13.pcf.gz\t0\tFalse\t20-7e 4e2d", null },
        { "/f/Broken.ttf\tnone\tFalse\t4e2d", null },
        { "", null },
    };

    [Theory]
    [MemberData(nameof(MatchLines))]
    public void A_fallback_is_taken_only_from_a_drawable_face_that_has_the_character(string line, string? taken)
    {
        FallbackFace? face = FontconfigFallbacks.ParseMatch(line, 0x4e2d);
        Assert.Equal(taken, face is null ? null : $"{face.File}#{face.Index}");
    }

    [Fact]
    public void Latin_text_asks_for_no_fallback_and_settles_in_the_own_face()
    {
        var installed = CjkAndCyrillic();
        GlyphRouter router = Router(installed);

        IReadOnlySet<int> grown = router.Settle("Ana plays 6 and wins!".EnumerateRunes().Select(r => r.Value));

        // Settle returns the faces that gained characters; these were all there from the start.
        Assert.Empty(grown);
        Assert.Empty(installed.Asked);
        Assert.Equal(1, router.FaceCount);
        Assert.Equal(0, router.FaceOf('A'));
    }

    [Fact]
    public void Characters_the_own_face_lacks_come_from_one_fallback_found_once_and_bold_from_its_bold_face()
    {
        var installed = CjkAndCyrillic();
        GlyphRouter router = Router(installed);

        IReadOnlySet<int> grown = router.Settle([0x674E, 0x5C0F, 0x05D0, 0x9F8D]);

        // 李 finds the CJK faces (regular and bold); 小 is in both and asks nothing more; 龍 asks again.
        Assert.Equal([(0x674E, false), (0x674E, true), (0x9F8D, false)], installed.Asked);
        // Face 0 grew by the Hebrew letter and face 1 by the two CJK characters.
        Assert.Equal([0, 1], grown.Order());
        Assert.Equal(1, router.FaceOf(0x674E));
        Assert.Equal(1, router.FaceOf(0x5C0F));
        Assert.Equal(0, router.FaceOf(0x05D0));
        Assert.Equal(("/fonts/cjk.ttc", "/fonts/cjk-bold.ttc"), (router.Fallback(1).Regular.File, router.Fallback(1).Bold.File));
        // 龍 (9f8d) is beyond the bold face: the look finds the regular face, in use already and lacking it in bold.
        Assert.Equal(GlyphRouter.Missing, router.FaceOf(0x9F8D));
        // 龍 isn't listed: a missing character belongs to no face.
        Assert.Equal([0x5C0F, 0x674E], router.CharactersOf(1).Order());
    }

    [Fact]
    public void A_character_no_face_has_is_missing_and_asked_for_once()
    {
        var installed = CjkAndCyrillic();
        GlyphRouter router = Router(installed);

        router.Settle([0x1F984]);
        // Missing is a settled answer too, so neither the second call nor the duplicate within it
        // searches again.
        router.Settle([0x1F984, 0x1F984]);

        Assert.Equal(GlyphRouter.Missing, router.FaceOf(0x1F984));
        Assert.True(router.IsSettled(0x1F984));
        Assert.Equal([(0x1F984, false)], installed.Asked);
        Assert.Equal(1, router.FaceCount);
    }

    [Fact]
    public void A_call_searches_for_at_most_its_share_of_faces_and_leaves_the_rest_for_later()
    {
        var installed = CjkAndCyrillic();
        GlyphRouter router = Router(installed);
        int[] unknown = [0x1F984, 0x1F985, 0x1F986];

        // The limit counts searches for a regular face; the bold search that follows for 李 doesn't
        // use up a second one.
        router.Settle([0x674E, .. unknown, 0x05D0], lookups: 2);

        // 李 and one unicorn took the two searches; Hebrew needs none.
        Assert.Equal([0x674E, 0x1F984], installed.Asked.Where(a => !a.Bold).Select(a => a.Codepoint));
        // Characters left over stay unsettled rather than missing, so a later call can still find
        // them.
        Assert.Equal([false, false], unknown[1..].Select(router.IsSettled));
        Assert.True(router.IsSettled(0x05D0));
        // The first is settled already and costs nothing, so the two searches are enough for the
        // other two.
        router.Settle(unknown, lookups: 2);
        Assert.All(unknown, c => Assert.True(router.IsSettled(c)));
    }

    [Fact]
    public void Without_fallback_faces_or_room_left_the_own_face_lacks_are_missing()
    {
        GlyphRouter none = Router(null);
        none.Settle([0x674E, 0x0416]);
        Assert.Equal(GlyphRouter.Missing, none.FaceOf(0x674E));

        var installed = CjkAndCyrillic();
        // With 95 characters at the start, a limit of 96 leaves room for one: Cyrillic 0416 takes
        // it, and 李 is missing although a face has it.
        GlyphRouter full = Router(installed, max: 96);
        full.Settle([0x0416, 0x674E]);
        Assert.Equal(1, full.FaceOf(0x0416));
        Assert.Equal(GlyphRouter.Missing, full.FaceOf(0x674E));
    }

    [Fact]
    public void A_line_is_cut_where_its_face_changes_in_typed_order()
    {
        int Face(int c) => c switch { >= 0x4E00 and <= 0x9FFF => 1, 0x1F984 => GlyphRouter.Missing, _ => 0 };

        var runs = GlyphRun.Split("李小龍 Ана שלום 🦄!", Face);

        // Hebrew stays in typed order, spaces go with the run of their own face, and the unicorn's
        // surrogate pair isn't split.
        Assert.Equal([(1, "李小龍"), (0, " Ана שלום "), (GlyphRouter.Missing, "🦄"), (0, "!")], runs);
        Assert.Empty(GlyphRun.Split("", Face));
    }

    [Fact]
    public void One_face_of_a_collection_file_is_given_the_top_of_its_own_bytes()
    {
        byte[] collection = Collection((1901, -483, 2048), (1160, -288, 1000));

        byte[] second = SfntFile.OneFace(collection, 1)!;
        byte[] first = SfntFile.OneFace(collection, 0)!;

        // The bytes now begin with the version of a single TrueType font instead of the
        // collection's tag.
        Assert.Equal(0x00010000u, BinaryPrimitives.ReadUInt32BigEndian(second));
        // The baseline share is ascent / (ascent + depth of descent), here 1160 / 1448 = 0.8011.
        // The em share puts the units per em over the same sum: 1000 / 1448 = 0.6906.
        Assert.Equal(1160f / (1160 + 288), SfntFile.BaselineShare(second), 4);
        Assert.Equal(1901f / (1901 + 483), SfntFile.BaselineShare(first), 4);
        Assert.Equal(1000f / (1160 + 288), SfntFile.EmShare(second), 4);
        Assert.Equal(2048f / (1901 + 483), SfntFile.EmShare(first), 4);
        byte[] plain = SfntFile.OneFace(first, 0)!;
        // A file that is a single font already comes back as the same array, not a copy. It has
        // just face 0; a higher index gives null, as do bytes that are no font.
        Assert.Same(first, plain);
        Assert.Null(SfntFile.OneFace(first, 1));
        Assert.Null(SfntFile.OneFace(collection, 2));
        Assert.Null(SfntFile.OneFace("not a font at all"u8.ToArray(), 0));

        // In place: the second face's directory over the header, its tables where they were.
        byte[] inPlace = (byte[])collection.Clone();
        // This one changes the array it is given, hence the clones.
        Assert.True(SfntFile.MoveFaceToTop(inPlace, 1));
        Assert.Equal(0x00010000u, BinaryPrimitives.ReadUInt32BigEndian(inPlace));
        Assert.Equal(1160f / (1160 + 288), SfntFile.BaselineShare(inPlace), 4);
        Assert.Equal(1000f / (1160 + 288), SfntFile.EmShare(inPlace), 4);
        Assert.False(SfntFile.MoveFaceToTop((byte[])collection.Clone(), 2));
    }

    [Fact]
    public void A_face_whose_tables_start_inside_its_directory_is_not_moved_in_place()
    {
        byte[] collection = Collection((1901, -483, 2048));
        // The face's first table said to begin 20 bytes in: a directory written at the top would cover it.
        int directory = BinaryPrimitives.ReadInt32BigEndian(collection.AsSpan(12));
        // Skipping the directory's 12-byte head and then 8 bytes of the first record reaches that
        // table's offset. The directory is 12 + 2 * 16 = 44 bytes long, so a table at 20 would be
        // overwritten.
        BinaryPrimitives.WriteUInt32BigEndian(collection.AsSpan(directory + 12 + 8), 20);
        byte[] before = (byte[])collection.Clone();

        Assert.False(SfntFile.MoveFaceToTop(collection, 0));
        // A refused move must leave the array untouched.
        Assert.Equal(before, collection);
    }

    // A collection of faces with two tables each: 'hhea' (ascent, descent) and 'head' (units a em).
    private static byte[] Collection(params (short Ascent, short Descent, ushort Units)[] faces)
    {
        const int tableBytes = 36;
        int header = 12 + (4 * faces.Length);
        int directory = 12 + (16 * 2);
        // The layout is the header, then all directories, then all tables. For two faces the
        // header takes 12 + 2 * 4 = 20 bytes, the tables start at 20 + 2 * 44 = 108 and the file
        // has 108 + 4 * 36 = 252 bytes.
        int tablesAt = header + (directory * faces.Length);
        var bytes = new byte[tablesAt + (2 * tableBytes * faces.Length)];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, 0x74746366);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(8), (uint)faces.Length);
        for (int i = 0; i < faces.Length; i++)
        {
            // For the second of two faces the directory is at 64, 'hhea' at 180 and 'head' at 216.
            int dir = header + (directory * i);
            int hhea = tablesAt + (2 * tableBytes * i);
            int head = hhea + tableBytes;
            BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(12 + (4 * i)), (uint)dir);
            BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(dir), 0x00010000);
            BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(dir + 4), 2);
            foreach (var (entry, tag, at) in new[] { (dir + 12, 0x68686561u, hhea), (dir + 28, 0x68656164u, head) })
            {
                // A record is tag, checksum, offset and length, 4 bytes each; the checksum stays
                // zero. Offsets count from the start of the file, not from the directory, which is
                // why a face's directory can move while its tables stay.
                BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(entry), tag);
                BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(entry + 8), (uint)at);
                BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(entry + 12), tableBytes);
            }
            // Ascent and descent sit at 4 and 6 in 'hhea' and the units per em at 18 in 'head';
            // the shares checked above come from these three.
            BinaryPrimitives.WriteInt16BigEndian(bytes.AsSpan(hhea + 4), faces[i].Ascent);
            BinaryPrimitives.WriteInt16BigEndian(bytes.AsSpan(hhea + 6), faces[i].Descent);
            BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(head + 18), faces[i].Units);
        }
        return bytes;
    }
}
