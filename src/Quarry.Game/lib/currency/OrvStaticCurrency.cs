/// <summary>
/// Unit suffixes and digit-group constants of the compact currency text. Index i of the unit list is the suffix
/// of an amount with i three-digit groups above its leading group.
/// </summary>
public static class OrvStaticCurrency
{
    public static readonly IReadOnlyList<string> CURRENCY_REPRESENTATION = CreateCurrencyConst();

    public static readonly string ZERO_3_DIGITS_STR = "000";

    public static readonly int MINIMUM_DIGIT_NUMBER = ZERO_3_DIGITS_STR.Length;

    private static IReadOnlyList<string> CreateCurrencyConst()
    {
        var units = new List<string>(5 + (26 * 26)) { "", "K", "M", "B", "T" };
        for (var first = 'a'; first <= 'z'; first++)
        {
            for (var second = 'a'; second <= 'z'; second++)
            {
                units.Add(string.Concat(first.ToString(), second.ToString()));
            }
        }

        return units.AsReadOnly();
    }
}
