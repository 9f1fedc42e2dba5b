namespace Tavern.ContentBuild.Tables.Rules;

/// <summary>A whole-number column that readers divide by or count down with: every row but row 0 must hold more than 0.</summary>
public sealed class AboveZeroRule<TRow> : ITableRule where TRow : class
{
    private readonly string m_Column;
    private readonly Func<TRow, int> m_Value;
    private readonly string m_Why;

    public AboveZeroRule(string column, Func<TRow, int> value, string why)
    {
        m_Column = column;
        m_Value = value;
        m_Why = why;
    }

    public void Check(TableRuleContext context)
    {
        var rows = context.Rows<TRow>();
        for (int i = 1; i < rows.Count; i++)
        {
            int v = m_Value(rows[i]);
            if (v <= 0)
                context.Refuse(rows[i], m_Column, $"{v}: {m_Why}, so it must be above 0");
        }
    }
}
