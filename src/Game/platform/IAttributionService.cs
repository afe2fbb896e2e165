namespace EmberIsles.Game;

/// <summary>Where ad revenue is reported for attribution.</summary>
public interface IAttributionService
{
    void ReportAdRevenue(string source, double revenue, string currency, string network, string adUnit, string placement);
}
