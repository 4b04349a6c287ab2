/*
 * Pins the edge cases of the IndexesOf and Slice string extensions with tables of inputs and
 * results.
 */
namespace Seaglass.Game.Tests.Core;

using Seaglass.Game.Core;

public class StringExtensionTests
{
    /// <summary>
    /// The search resumes after each match, so "aa" is found in "aaaa" at 0 and 2 but in "aaa" only
    /// at 0. An empty value matches nothing.
    /// </summary>
    [Theory]
    [InlineData("a,b,c", ",", new[] { 1, 3 })]
    [InlineData("aaaa", "aa", new[] { 0, 2 })]
    [InlineData("aaa", "aa", new[] { 0 })]
    [InlineData(",x,", ",", new[] { 0, 2 })]
    [InlineData("abc", ";", new int[0])]
    [InlineData("abc", "", new int[0])]
    [InlineData("", ",", new int[0])]
    public void Indexes_of_non_overlapping_occurrences(string source, string value, int[] expected) =>
        Assert.Equal(expected, source.IndexesOf(value));

    /// <summary>
    /// With six characters an end of -1 means 5, so Slice(1, -1) takes indexes 1 to 4.
    /// </summary>
    [Theory]
    [InlineData(1, -1, "bcde")]
    [InlineData(1, 3, "bc")]
    [InlineData(0, 6, "abcdef")]
    [InlineData(2, 2, "")]
    public void Slices_exclude_the_end_and_count_a_negative_end_from_the_back(int start, int end, string expected) =>
        Assert.Equal(expected, "abcdef".Slice(start, end));

    [Theory]
    [InlineData(4, 2)]
    [InlineData(1, 9)]
    public void Slices_outside_the_text_fail(int start, int end) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => "abcdef".Slice(start, end));
}
