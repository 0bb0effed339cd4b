/*
 * Checks the embedded names and pictures used for Ludo opponents, and how damaged content is
 * reported. The first tests read the real content through Load and hold it to rules on count,
 * uniqueness and form, while the last one feeds Parse broken JSON or no stream at all.
 */
using System.Globalization;
using System.Text;
using Marivel.Content;

namespace Marivel.Tests.Content;

public class LudoOpponentsTests
{
    [Fact]
    public void Load_reads_the_embedded_content_once_with_the_expected_counts()
    {
        LudoOpponents opponents = LudoOpponents.Load();

        Assert.Equal(3, opponents.botnames.Count);
        Assert.Equal(3, opponents.botpics.Count);
        Assert.Equal(240, opponents.OtherPlayerName.Count);
        // A second Load must return the same object, which shows that the content is kept and not
        // parsed again.
        Assert.Same(opponents, LudoOpponents.Load());
    }

    [Fact]
    public void Every_name_is_distinct_trimmed_short_and_printable()
    {
        LudoOpponents opponents = LudoOpponents.Load();

        foreach (IReadOnlyList<string> names in new[] { opponents.botnames, opponents.OtherPlayerName })
        {
            // Ordinal comparison, so names that differ in case alone count as distinct. Each list
            // is checked by itself; a name found in both would pass.
            Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
            Assert.All(names, name =>
            {
                Assert.False(string.IsNullOrWhiteSpace(name));
                Assert.Equal(name.Trim(), name);
                Assert.InRange(name.Length, 1, 16);
                Assert.DoesNotContain(name, char.IsControl);
                Assert.True(name.IsNormalized(NormalizationForm.FormC), $"'{name}' is not NFC");
            });
        }
    }

    [Fact]
    public void Bot_pictures_are_distinct_profile_images_within_the_portrait_range()
    {
        IReadOnlyList<string> pics = LudoOpponents.Load().botpics;

        Assert.Equal(pics.Count, pics.Distinct(StringComparer.Ordinal).Count());
        Assert.All(pics, pic =>
        {
            Assert.StartsWith("Profile_images/", pic, StringComparison.Ordinal);
            string number = pic["Profile_images/".Length..];
            // The number must survive a round trip through int: "7" passes, but "007" parses to 7
            // and is written back as "7", so it fails. NumberStyles.None already refuses signs and
            // spaces.
            Assert.True(
                int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out int n)
                    && n.ToString(CultureInfo.InvariantCulture) == number,
                $"'{pic}' does not end in a plain number");
            Assert.InRange(n, 0, 239);
        });
    }

    /// <summary>
    /// The null row stands for a resource that is not there. The others are empty, cut off, of the
    /// wrong top-level kind, or valid JSON with a list that is missing, mistyped, too short or
    /// holds a null. Several are wrong in more than one way, so the test asks for the resource name
    /// in the message and not for a particular reason.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{ \"botnames\": [")]
    [InlineData("[]")]
    [InlineData("{ \"botpics\": [\"a\",\"b\",\"c\"], \"OtherPlayerName\": [] }")]
    [InlineData("{ \"botnames\": \"Milo\", \"botpics\": [], \"OtherPlayerName\": [] }")]
    [InlineData("{ \"botnames\": [\"a\",\"b\"], \"botpics\": [\"a\",\"b\",\"c\"], \"OtherPlayerName\": [] }")]
    [InlineData("{ \"botnames\": [\"a\",\"b\",null], \"botpics\": [\"a\",\"b\",\"c\"], \"OtherPlayerName\": [] }")]
    [InlineData("{ \"botnames\": [\"a\",\"b\",\"c\"], \"botpics\": [\"a\",\"b\",\"c\"], \"OtherPlayerName\": [\"x\"] }")]
    public void Missing_or_broken_content_is_reported_as_a_build_fault(string? json)
    {
        using Stream? stream = json is null ? null : new MemoryStream(Encoding.UTF8.GetBytes(json));

        var e = Assert.Throws<InvalidOperationException>(() => LudoOpponents.Parse(stream));
        Assert.Contains(LudoOpponents.ResourceName, e.Message, StringComparison.Ordinal);
    }
}
