/// <summary>Labels list entries with an enumeration's names in the editor; no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class EnumListLabelAttribute : Attribute
{
    public Type m_enumType;

    public EnumListLabelAttribute(Type enumType) => m_enumType = enumType;
}
