/*
 * Pins how money is shortened for display: below 1000 it is shown whole, above that it is divided
 * by its group and cut, never rounded, so 1999 gives 1.99 K.
 */
using Game.Kit.Managers;

namespace Game.Tests.Kit;

public class MoneyFormatTests
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(-42, "-42")]
    [InlineData(-999, "-999")]
    [InlineData(1000, "1.00 K")]
    [InlineData(1999, "1.99 K")]
    [InlineData(12345, "12.34 K")]
    [InlineData(999999, "999.99 K")]
    [InlineData(1000000, "1.00 M")]
    [InlineData(123456789, "123.45 M")]
    [InlineData(2147483647, "2.14 B")]
    [InlineData(-1234, "-1.23 K")]
    [InlineData(1009, "1.00 K")]
    [InlineData(int.MinValue, "-2.14 B")]
    public void MoneyIsCutToTwoDigitsOfItsLeadingGroup(int money, string shown) =>
        Assert.Equal(shown, MoneyFormat.Format(money));
}
