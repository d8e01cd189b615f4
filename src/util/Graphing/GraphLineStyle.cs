namespace Quorvanta.Graphing;

[Serializable]
public class GraphLineStyle
{
}
