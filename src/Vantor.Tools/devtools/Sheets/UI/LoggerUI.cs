namespace Quelt.GoogleDriveAccess.UI;

/// <summary>Marks the download screen's log area.</summary>
public sealed class LoggerUI : Component;
