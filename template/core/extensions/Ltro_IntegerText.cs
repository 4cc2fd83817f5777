using System.Globalization;
using Platform.Logging;
using Platform.Ui;

namespace TalloTemplateNamespace;

/// <summary>
/// Writes numbers, optionally between a prefix and a postfix, into a label through one reusable
/// character buffer, so counters that change every frame build no strings. Text past the
/// buffer's 128 characters is cut off at the end.
/// </summary>
public static class Ltro_IntegerText
{
    private const int BufferLength = 128;

    private static readonly char[] arr = new char[BufferLength];

    // Characters written so far in the current call; 0 between calls, whatever a call met.
    private static int charIndex;

    public static void SetText(this Label label, int number) => Write(label, null, Number.Signed(number), null);

    public static void SetText(this Label label, int number, string? prefix, string? postfix) => Write(label, prefix, Number.Signed(number), postfix);

    public static void SetText(this Label label, long number) => Write(label, null, Number.Signed(number), null);

    public static void SetText(this Label label, long number, string? prefix, string? postfix) => Write(label, prefix, Number.Signed(number), postfix);

    public static void SetText(this Label label, uint number) => Write(label, null, Number.Unsigned(number), null);

    public static void SetText(this Label label, uint number, string? prefix, string? postfix) => Write(label, prefix, Number.Unsigned(number), postfix);

    public static void SetText(this Label label, ulong number) => Write(label, null, Number.Unsigned(number), null);

    public static void SetText(this Label label, ulong number, string? prefix, string? postfix) => Write(label, prefix, Number.Unsigned(number), postfix);

    public static void SetText(this Label label, sbyte number) => Write(label, null, Number.Signed(number), null);

    public static void SetText(this Label label, sbyte number, string? prefix, string? postfix) => Write(label, prefix, Number.Signed(number), postfix);

    public static void SetText(this Label label, short number) => Write(label, null, Number.Signed(number), null);

    public static void SetText(this Label label, short number, string? prefix, string? postfix) => Write(label, prefix, Number.Signed(number), postfix);

    public static void SetText(this Label label, byte number) => Write(label, null, Number.Unsigned(number), null);

    public static void SetText(this Label label, byte number, string? prefix, string? postfix) => Write(label, prefix, Number.Unsigned(number), postfix);

    public static void SetText(this Label label, ushort number) => Write(label, null, Number.Unsigned(number), null);

    public static void SetText(this Label label, ushort number, string? prefix, string? postfix) => Write(label, prefix, Number.Unsigned(number), postfix);

    /// <summary>Up to <paramref name="precision"/> fraction digits, truncated, of the number as its decimal reads.</summary>
    public static void SetText(this Label label, float number, int precision = 2) => Write(label, null, Number.Single(number, precision), null);

    public static void SetText(this Label label, float number, string? prefix, string? postfix, int precision = 2) => Write(label, prefix, Number.Single(number, precision), postfix);

    public static void SetText(this Label label, double number, int precision = 2) => Write(label, null, Number.Double(number, precision), null);

    public static void SetText(this Label label, double number, string? prefix, string? postfix, int precision = 2) => Write(label, prefix, Number.Double(number, precision), postfix);

    private static void Write(Label? label, string? prefix, in Number number, string? postfix)
    {
        if (label is null)
        {
            Log.Error("A number text was to be written into no label (null).");
            return;
        }

        try
        {
            AddStringToArray(prefix);
            if (number.IsReal)
            {
                SetFloat(number);
            }
            else
            {
                SetInteger(number.Magnitude, number.Negative);
            }

            AddStringToArray(postfix);
            label.SetText(arr.AsSpan(0, charIndex));
        }
        finally
        {
            charIndex = 0;
        }
    }

    private static void SetInteger(ulong magnitude, bool negative)
    {
        if (negative)
        {
            Add('-');
        }

        Span<char> digits = stackalloc char[20];
        var start = digits.Length;
        do
        {
            digits[--start] = (char)('0' + (int)(magnitude % 10));
            magnitude /= 10;
        }
        while (magnitude != 0);

        Add(digits[start..]);
    }

    /// <summary>
    /// Reads the digits from the shortest text that gives the number back, so a value such as
    /// 2.3f keeps the digits it was written with instead of the 2.2999999 of its binary form;
    /// then truncates to the precision and drops trailing zeros.
    /// </summary>
    private static void SetFloat(in Number number)
    {
        if (double.IsNaN(number.Real))
        {
            AddStringToArray("NaN");
            return;
        }

        if (double.IsInfinity(number.Real))
        {
            AddStringToArray(number.Real > 0 ? "Infinity" : "-Infinity");
            return;
        }

        Span<char> text = stackalloc char[40];
        var written = number.IsSingle
            ? MathF.Abs((float)number.Real).TryFormat(text, out var n, "R", CultureInfo.InvariantCulture) ? n : 0
            : Math.Abs(number.Real).TryFormat(text, out n, "R", CultureInfo.InvariantCulture) ? n : 0;
        var decimalText = new DecimalDigits(text[..written]);

        var integerMax = number.IsSingle ? uint.MaxValue : ulong.MaxValue;
        var integerPart = decimalText.IntegerPart(integerMax, out var saturated);
        var precision = Math.Clamp(number.Precision, 0, BufferLength);
        var lastNonZero = -1;
        if (!saturated)
        {
            for (var k = 0; k < precision; k++)
            {
                if (decimalText.FractionDigit(k) != '0')
                {
                    lastNonZero = k;
                }
            }
        }

        if (lastNonZero < 0)
        {
            SetInteger(integerPart, number.Negative && integerPart != 0);
            return;
        }

        SetInteger(integerPart, number.Negative);
        Add('.');
        for (var k = 0; k <= lastNonZero; k++)
        {
            Add(decimalText.FractionDigit(k));
        }
    }

    private static void AddStringToArray(string? text)
    {
        if (text is not null)
        {
            Add(text.AsSpan());
        }
    }

    private static void Add(ReadOnlySpan<char> characters)
    {
        var fits = Math.Min(characters.Length, BufferLength - charIndex);
        characters[..fits].CopyTo(arr.AsSpan(charIndex));
        charIndex += fits;
    }

    private static void Add(char character)
    {
        if (charIndex < BufferLength)
        {
            arr[charIndex++] = character;
        }
    }

    /// <summary>The number to write: an integer's magnitude and sign, or a real number with its precision.</summary>
    private readonly struct Number
    {
        private Number(ulong magnitude, bool negative, double real, bool isReal, bool isSingle, int precision)
        {
            Magnitude = magnitude;
            Negative = negative;
            Real = real;
            IsReal = isReal;
            IsSingle = isSingle;
            Precision = precision;
        }

        public ulong Magnitude { get; }

        public bool Negative { get; }

        public double Real { get; }

        public bool IsReal { get; }

        public bool IsSingle { get; }

        public int Precision { get; }

        // The minimum of a signed type has no positive twin: its magnitude is taken one short, then one is added back.
        public static Number Signed(long value) =>
            new(value < 0 ? (ulong)(-(value + 1)) + 1 : (ulong)value, value < 0, 0d, false, false, 0);

        public static Number Unsigned(ulong value) => new(value, false, 0d, false, false, 0);

        public static Number Single(float value, int precision) => new(0, value < 0f, value, true, true, precision);

        public static Number Double(double value, int precision) => new(0, value < 0d, value, true, false, precision);
    }

    /// <summary>The digits of a non-negative number's round-trip text ("2.3", "1E-05", "1.5E+20"), wherever its point falls.</summary>
    private readonly ref struct DecimalDigits
    {
        private readonly ReadOnlySpan<char> text;
        private readonly int mantissaEnd;
        private readonly int pointIndex;
        private readonly int pointAfter;

        public DecimalDigits(ReadOnlySpan<char> text)
        {
            this.text = text;
            var exponentAt = text.IndexOfAny('E', 'e');
            mantissaEnd = exponentAt < 0 ? text.Length : exponentAt;
            pointIndex = text[..mantissaEnd].IndexOf('.');
            var exponent = 0;
            if (exponentAt >= 0)
            {
                _ = int.TryParse(text[(exponentAt + 1)..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out exponent);
            }

            // How many of the mantissa's digits stand before the decimal point once the exponent is applied.
            pointAfter = (pointIndex < 0 ? mantissaEnd : pointIndex) + exponent;
        }

        private int DigitCount => pointIndex < 0 ? mantissaEnd : mantissaEnd - 1;

        public ulong IntegerPart(ulong max, out bool saturated)
        {
            saturated = false;
            ulong value = 0;
            for (var i = 0; i < pointAfter; i++)
            {
                var digit = (ulong)(Digit(i) - '0');
                if (value > (max - digit) / 10)
                {
                    saturated = true;
                    return max;
                }

                value = value * 10 + digit;
            }

            return value;
        }

        /// <summary>The k-th digit after the decimal point (0 is the tenths).</summary>
        public char FractionDigit(int k) => Digit(pointAfter + k);

        private char Digit(int index)
        {
            if (index < 0 || index >= DigitCount)
            {
                return '0';
            }

            // Skip the point character in the mantissa.
            return text[pointIndex < 0 || index < pointIndex ? index : index + 1];
        }
    }
}
