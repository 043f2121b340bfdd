namespace Tabulor;

/// <summary>A row that fills its stored columns from one row of a sheet asset.</summary>
public interface ISheetRecord
{
    void ReadColumns(SheetRow row);
}
