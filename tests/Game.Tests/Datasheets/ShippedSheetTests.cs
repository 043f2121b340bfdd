using System.Linq;
using Tabulor;

namespace Game.Tests.Datasheets;

public class ShippedSheetTests
{
    [Fact]
    public void ShippedSheetsHaveNoFaults()
    {
        using var scope = SheetScope.Shipped();
        var problems = SheetValidator.Validate();
        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(40)));
    }
}
