using System;

namespace Tabulor;

/// <summary>The key or sheet name, as authored, that an enumeration member stands for.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class IdentifierAttribute : Attribute
{
    public string enumIdentifier;

    public IdentifierAttribute(string enumIdentifier) => this.enumIdentifier = enumIdentifier;
}
