/*
 * Checks the text that the SetText calls put on a label for integers, floats and doubles, with
 * optional text before and after the number. The data rows carry the call itself as a delegate, so
 * one test body can run different overloads against the same string comparison. Each test ends
 * with a second, short write to the same label: the text is built in a shared buffer, and
 * leftovers from the first call would show up there.
 */
using Platform.Objects;
using Platform.Ui;
using TalloTemplateNamespace;

namespace Template.Tests.Extensions;

public class NumberTextTests : TemplateTest
{
    private readonly Label label = new SceneObject("label").AddComponent<Label>();

    /// <summary>
    /// Fractions are cut, not rounded, to two places unless a precision is given, and trailing
    /// zeros go: 3.999 gives 3.99 and 1.0f gives 1. The "as written" rows guard the float path:
    /// 2.3f widened to double is about 2.29999995, which would cut to 2.29. Whole parts that are
    /// too big stop at a maximum, 4294967295 for float and 18446744073709551615 for double. A value
    /// cut to zero loses its minus sign.
    /// </summary>
    public static TheoryData<string, Action<Label>, string> Cases => new()
    {
        { "zero", l => l.SetText(0), "0" },
        { "negative", l => l.SetText(-45), "-45" },
        { "affixes", l => l.SetText(1234, "Score: ", "%"), "Score: 1234%" },
        { "empty affixes", l => l.SetText(7, "", ""), "7" },
        { "missing affixes", l => l.SetText(7, null, null), "7" },
        { "int minimum", l => l.SetText(int.MinValue), "-2147483648" },
        { "long minimum", l => l.SetText(long.MinValue), "-9223372036854775808" },
        { "long", l => l.SetText(123456789012L, "$", ""), "$123456789012" },
        { "uint maximum", l => l.SetText(uint.MaxValue), "4294967295" },
        { "ulong maximum", l => l.SetText(ulong.MaxValue), "18446744073709551615" },
        { "sbyte", l => l.SetText((sbyte)-128), "-128" },
        { "short", l => l.SetText((short)-300, "(", ")"), "(-300)" },
        { "byte", l => l.SetText((byte)255), "255" },
        { "ushort", l => l.SetText((ushort)65535), "65535" },
        { "float half", l => l.SetText(2.5f), "2.5" },
        { "float truncates", l => l.SetText(3.999f), "3.99" },
        { "double truncates", l => l.SetText(3.999), "3.99" },
        { "whole float", l => l.SetText(1.0f), "1" },
        { "negative float", l => l.SetText(-1.5f), "-1.5" },
        { "negative whole after truncation", l => l.SetText(-2.001f), "-2" },
        { "tiny negative", l => l.SetText(-0.001f), "0" },
        { "precision 0", l => l.SetText(9.99f, 0), "9" },
        { "2.3f as written", l => l.SetText(2.3f), "2.3" },
        { "1.15f as written", l => l.SetText(1.15f), "1.15" },
        { "0.01f as written", l => l.SetText(0.01f), "0.01" },
        { "0.29f as written", l => l.SetText(0.29f), "0.29" },
        { "0.1 + 0.2", l => l.SetText(0.1 + 0.2, 5), "0.3" },
        { "double keeps its own digits", l => l.SetText(12.3456789, 7), "12.3456789" },
        { "tiny with exponent", l => l.SetText(0.00001f, 5), "0.00001" },
        { "large with exponent", l => l.SetText(1.5e20, 2), "18446744073709551615" },
        { "float integer part saturates", l => l.SetText(5e9f), "4294967295" },
        { "float with affixes", l => l.SetText(12.75f, "x", " km", 1), "x12.7 km" },
        { "negative precision", l => l.SetText(2.75f, -3), "2" },
        { "NaN", l => l.SetText(float.NaN, "[", "]"), "[NaN]" },
        { "infinity", l => l.SetText(double.PositiveInfinity), "Infinity" },
        { "negative infinity", l => l.SetText(float.NegativeInfinity), "-Infinity" },
        { "negative zero", l => l.SetText(-0f), "0" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void WritesTheNumberBetweenItsAffixes(string name, Action<Label> write, string expected)
    {
        write(label);
        Assert.True(expected == label.Text, $"{name}: expected '{expected}', got '{label.Text}'");

        // Whatever the case was, the shared buffer starts clean for the next call.
        label.SetText(5);
        Assert.Equal("5", label.Text);
    }

    /// <summary>
    /// The buffer holds 128 characters, prefix included: 120 letters leave room for 8 of the 9
    /// digits and none of the suffix, and 127 leave room for the 2 but not for its point.
    /// </summary>
    public static TheoryData<string, Action<Label>, string> Overlong => new()
    {
        { "digits past the end", l => l.SetText(123456789, new string('a', 120), " coins"), new string('a', 120) + "12345678" },
        { "a sign past the end", l => l.SetText(-5, new string('a', 128), null), new string('a', 128) },
        { "a point past the end", l => l.SetText(2.5f, new string('a', 127), null), new string('a', 127) + "2" },
    };

    [Theory]
    [MemberData(nameof(Overlong))]
    public void TextLongerThanTheBufferIsCutAtItsEnd(string name, Action<Label> write, string expected)
    {
        write(label);

        Assert.True(expected == label.Text, $"{name}: got '{label.Text}'");
        label.SetText(42, "", "!");
        Assert.Equal("42!", label.Text);
    }

    [Fact]
    public void AHugePrecisionStaysInsideTheBuffer()
    {
        // Only seven 3s are compared below, as a float carries few reliable digits: the nearest
        // one to a third prints as 0.33333334.
        label.SetText(1f / 3f, 10_000);

        Assert.StartsWith("0.3333333", label.Text, StringComparison.Ordinal);
        label.SetText(1);
        Assert.Equal("1", label.Text);
    }

    [Fact]
    public void NoLabelIsReportedAndLeavesTheBufferClean()
    {
        // Called as a plain static method because a bare null cannot be the receiver of an
        // extension call.
        Ltro_IntegerText.SetText(null!, 10, "a", "b");

        Assert.Contains(Log.Errors, e => e.Contains("no label", StringComparison.Ordinal));
        label.SetText(3);
        Assert.Equal("3", label.Text);
    }
}
