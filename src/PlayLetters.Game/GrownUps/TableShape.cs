namespace PlayLetters.Game.GrownUps;

/// <summary>Where the grown-ups' table puts its columns and rows in one window shape, in reference pixels from the
/// table's centre: the letter, one column per mode, the last day played.</summary>
/// <param name="ColumnX">The centre of each column, letter first and the last day played last.</param>
/// <param name="ColumnWidth">The width of each column.</param>
public sealed record TableShape(float[] ColumnX, float[] ColumnWidth, float HeaderY, float FirstRowY, float RowStep, float StripeWidth, float HeaderFont, float CellFont, float DayFont);
