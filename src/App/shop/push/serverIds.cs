namespace Quillmere.App;

/// <summary>How the server's push service is reached.</summary>
public sealed class serverIds
{
    public bool m_enable;
    public string idpool_id = "";
    public string android_arn = "";
    public string ios_sbx_arn = "";
    public string ios_prd_arn = "";
    public string sender_id = "";
    public string cognito_region = "";
    public string sns_region = "";
}
