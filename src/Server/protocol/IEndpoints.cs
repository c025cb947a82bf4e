namespace Quillmere.Server;

/// <summary>The endpoints of one subject, with the tables that only they use. <see cref="Game"/> lists the groups.</summary>
interface IEndpoints
{
    /// <summary>"CREATE TABLE IF NOT EXISTS" statements, run at every start.</summary>
    string Tables => "";

    void Map(Routes routes);
}
