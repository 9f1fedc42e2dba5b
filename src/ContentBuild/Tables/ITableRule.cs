namespace Tavern.ContentBuild.Tables;

/// <summary>A rule of one or more tables beyond the generic ones (a trap the readers would fall into).</summary>
public interface ITableRule
{
    void Check(TableRuleContext context);
}
