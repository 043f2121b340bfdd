using System;
using System.Collections.Generic;

namespace Tabulor;

/// <summary>A sheet seen without its types, for the validator.</summary>
internal interface ISheetView
{
    Type KeyType { get; }
    IReadOnlyList<object> Rows { get; }
    IReadOnlyList<SheetProblem> LoadProblems { get; }
}
