/*
 * Tests currency text with random input. Two properties demand that parsing either succeeds or
 * throws FormatException, for assembled text and for damaged compact text. The third writes an
 * amount compactly and reads it back. CurrencyTexts supplies the generators for all three, and
 * FsCheck finds them by type through the Arbitrary setting.
 */
using System.Numerics;
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;

namespace Quarry.Game.Tests.Lib.Currency;

public class OrvCurrencyPropertyTests
{
    /// <summary>
    /// Both outcomes return true; the property fails when another exception type escapes.
    /// </summary>
    [Property(MaxTest = 3000, Arbitrary = [typeof(CurrencyTexts)])]
    public bool ParseCurrency_EitherReadsOrFailsWithAFormatError(string text)
    {
        try
        {
            OrvCurrency.ParseCurrency(text);
            return true;
        }
        catch (FormatException)
        {
            return true;
        }
    }

    [Property(MaxTest = 3000, Arbitrary = [typeof(CurrencyTexts)])]
    public bool ParseCurrency_EitherReadsOrFailsWithAFormatErrorOnMutatedCompactText(BigInteger amount, TextMutation[] mutations)
    {
        // Starting from valid text keeps the edited input close to the format, which reaches
        // parser paths that purely random text seldom does.
        var text = new OrvCurrency(amount).ToCurrencyStr();
        foreach (var mutation in mutations)
        {
            text = mutation.ApplyTo(text);
        }

        return ParseCurrency_EitherReadsOrFailsWithAFormatError(text);
    }

    [Property(MaxTest = 2000, Arbitrary = [typeof(CurrencyTexts)])]
    public bool CompactText_ReadsBackAsTheAmountCutToThreeLeadingDigits(BigInteger amount)
    {
        var digits = BigInteger.Abs(amount).ToString().Length;
        // For 1234567 the cut is 10^4, so the expected amount is 1230000. Integer division
        // truncates toward zero, so -1234567 gives -1230000.
        var cut = digits <= 3 ? BigInteger.One : BigInteger.Pow(10, digits - 3);
        var expected = amount / cut * cut;

        return OrvCurrency.ParseCurrency(new OrvCurrency(amount).ToCurrencyStr()).Value == expected;
    }

    /// <summary>Texts built from the characters compact currency text is made of, plus a few strays; and amounts of up to 400 digits.</summary>
    public static class CurrencyTexts
    {
        public static Arbitrary<string> Texts()
        {
            // Choosing between the two groups first makes real units common despite the many
            // entries in the table. The escapes are an Arabic-Indic digit and the minus sign
            // U+2212, which must not cause an unexpected exception.
            var pieces = Gen.OneOf(
                Gen.Elements("0", "1", "5", "9", ".", "-", " ", "K", "M", "B", "T", "k", "x", "e", "+", "\u0663", "\u2212"),
                Gen.Elements(OrvStaticCurrency.CURRENCY_REPRESENTATION.ToArray()));
            return pieces.ListOf().Select(list => string.Concat(list)).ToArbitrary();
        }

        public static Arbitrary<TextMutation> Mutations() => TextMutation.Generator("0159.-Kaz xé".ToCharArray()).ToArbitrary();

        public static Arbitrary<BigInteger> Amounts()
        {
            // Leading zeros are possible, so an amount can have fewer digits than the chosen
            // length. The limit of 400 stays far below the 2043 digits where compact text stops
            // being exact.
            var digits = Gen.Choose(1, 400).SelectMany(length => Gen.Elements("0123456789".ToCharArray()).ArrayOf(length));
            var amounts = from text in digits
                          from negative in ArbMap.Default.GeneratorFor<bool>()
                          let value = BigInteger.Parse(new string(text))
                          select negative ? -value : value;
            return amounts.ToArbitrary();
        }
    }
}
