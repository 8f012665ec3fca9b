namespace Velmoro.Client;

/// <summary>One entry of the skill collection, a row of "CSV/skillcontent".</summary>
public sealed class SkillContent
{
    public int id;
    public string name = "";
    public string content = "";
    public string tips = "";
    public string path = "";
}
