using System.Globalization;
using Huruf.Game.Level;

namespace Huruf.Tests.Reliability;

public class LabelTextTests
{
    // Values past the small table share slots of a cache; two that share a slot must still show themselves.
    [Theory]
    [InlineData(0, 999)]
    [InlineData(1000, 1064)]
    [InlineData(123_456, 123_456 + 64 * 1000)]
    [InlineData(-1, -65)]
    [InlineData(int.MaxValue, int.MinValue)]
    public void Decimal_texts_are_right_when_values_alternate(int a, int b)
    {
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(a.ToString(CultureInfo.InvariantCulture), Labels.Decimal(a));
            Assert.Equal(b.ToString(CultureInfo.InvariantCulture), Labels.Decimal(b));
        }
        Assert.Same(Labels.Decimal(b), Labels.Decimal(b));
    }
}
