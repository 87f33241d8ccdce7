namespace Tavolin.Grid.View;

/// <summary>The block of word-search grids: its template already holds the letter label, which it keeps when redrawn.</summary>
public class GridBlock_WordSearch : GridBlock
{
    public override void destroyAllGridBlockContent() { }
}
